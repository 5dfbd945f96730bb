/*
 * Pays the welcome-back coins and, after a rewarded video, a larger second amount. Enabling the
 * panel resets both guards and schedules CoinsAddActive, while DoubleRewardAfterVideo is called
 * from outside. Both show the coin object at once and leave the payment to AddLater, which waits
 * before paying the wallet.
 */
using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Game.Hub;

/// <summary>The hub's welcome-back coins, doubled (or more) by a rewarded video.</summary>
public sealed class WelComeBackPanel : MonoBehaviour
{
    public static WelComeBackPanel? instance { get => GameRun.Live<WelComeBackPanel>(); set => GameRun.SetLive(value); }

    public GameObject? Coins_Obj;
    public Button? DoubleReward_Btn;
    public Text? CoinsAre;
    public Text? RewardedValue;
    public Text? PanleCoinsText;
    public int MultipleReward = 2;
    public int AddCoinsAsReward;
    public int DoubleAmnt;

    protected override void Awake()
    {
        instance = this;
        AddCoinsAsReward = 100;
        BalanceLabel.Attach(CoinsAre);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// One guard per payment, so a repeated call cannot pay twice in the same showing; OnEnable
    /// clears both for the next one.
    /// </summary>
    private bool _paid, _doubled;

    /// <summary>The gift opens as the panel comes up: its coins land a beat later.</summary>
    protected override void OnEnable()
    {
        _paid = _doubled = false;
        if (DoubleReward_Btn != null) DoubleReward_Btn.interactable = true;
        // The coins reach the wallet about 3 seconds after opening: 0.8 here plus the 2.2 waited
        // in AddLater.
        Invoke(nameof(CoinsAddActive), 0.8f);
    }

    public void CoinsAddActive()
    {
        if (_paid) return;
        _paid = true;
        GameManagerM.Instance.TimeBaseRewardNo = 0;
        Coins_Obj?.SetActive(true);
        StartCoroutine(AddLater(100, 2.2f));
    }

    public void DoubleRewardAfterVideo()
    {
        if (_doubled) return;
        _doubled = true;
        // With the default multiplier of 2 this is 200, paid under its own guard and independently
        // of CoinsAddActive.
        DoubleAmnt = MultipleReward * 100;
        if (PanleCoinsText != null) PanleCoinsText.text = DoubleAmnt.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("Double Reward Added " + DoubleAmnt.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (DoubleReward_Btn != null)
        {
            DoubleReward_Btn.interactable = false;
            if (DoubleReward_Btn.GetComponent<Animator>() is { } anim) anim.enabled = false;
            // Finds the label by position, as the button's third child, so reordering the children
            // would leave it undimmed; fewer than three children are tolerated.
            if (DoubleReward_Btn.transform.childCount > 2 && DoubleReward_Btn.transform.GetChild(2).gameObject.GetComponent<Text>() is { } t)
                t.color = new Color(1, 1, 1, 0.5f);
        }
        GameManagerM.Instance.TimeBaseRewardNo = 0;
        Coins_Obj?.SetActive(true);
        StartCoroutine(AddLater(DoubleAmnt, 2f));
    }

    public void PanelBack()
    {
        // With an animator on the first child, closing is left to its "WelcomeFalse" animation;
        // without one the panel is switched off directly.
        if (transform.childCount > 0 && transform.GetChild(0).gameObject.GetComponent<Animator>() is { } anim) anim.Play("WelcomeFalse");
        else gameObject.SetActive(false);
    }

    private static IEnumerator AddLater(int coins, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Wallet.Pay(Currency.Coins, coins, WalletSource.WelcomeBack);
    }
}
