using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Game.MiniGames.Lockers;

/// <summary>
/// The mini-game locker, once for all six games: a locked item is tried on, then bought with coins or the
/// panel closed, which puts back what was chosen before. The row of an item is the game's category with the
/// item button's tag; the item's number follows the category's button prefix in the button's name.
/// </summary>
public abstract class DecorLocker : MonoBehaviour
{
    public int count1;
    public GameObject? NeedMoreCoinsPanel;
    public bool PanelOn;
    public GameObject? Obj;
    public string ObjName = "";
    public Button? Objbtn;
    public string Last_Saved_Item_Index = "";
    public bool ItemDefault = true;
    public int lastSelect;
    public Text? btn_On_Price;

    /// <summary>The category of the open try-on (-1: none, or an untagged item).</summary>
    private int _row = -1;

    private static DecorationGame? Game => DecorationGame.Current;

    protected override void Awake() => GameRun.SetLive<DecorLocker>(this);

    protected override void OnDestroy() => GameRun.ClearLive<DecorLocker>(this);

    protected override void Start()
    {
        GameRun.SetLive<DecorLocker>(this);
        PanelOn = false;
        ItemDefault = false;
    }

    /// <summary>The lock overlay's button: the overlay pressed is the one the tap selected.</summary>
    public void LockedItems(int i) => LockedItems(Runtime.Current.Events.currentSelectedGameObject, i);

    public void LockedItems(GameObject? overlay, int i)
    {
        if (overlay == null || Game is not { } game) return;
        // A try-on still open in another row goes back first: only one item is ever on trial.
        if (PanelOn && _row >= 0 && game.Definition.CategoryOfTag(overlay.transform.parent?.gameObject.tag ?? "") != _row) Revert(game);
        var wasOpen = PanelOn;
        Obj = overlay;
        Objbtn = overlay.transform.parent?.GetComponent<Button>();
        ObjName = overlay.name;
        count1 = i;
        PanelOn = true;
        game.PurchasingPanel?.SetActive(true);
        WearItems(keepPrevious: wasOpen);
        game.Previewbtn?.SetActive(false);
        if (btn_On_Price != null) btn_On_Price.text = count1.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The try-on. What was chosen before comes from the category itself, not from its display, which some
    /// games never hide. A second try-on over an unpaid one keeps the first one's previous choice, so closing
    /// never leaves an unpaid item chosen.
    /// </summary>
    public void WearItems(bool keepPrevious = false)
    {
        if (Game is not { } game || Obj?.transform.parent?.gameObject is not { } item) return;
        var row = game.Definition.CategoryOfTag(item.tag);
        if (row < 0)
        {
            _row = -1;
            Log.Info("Untagged Item Found");
            return;
        }
        _row = row;
        if (!keepPrevious || game.IsOwned(row, game.Shown[row]))
        {
            lastSelect = game.Shown[row];
            ItemDefault = lastSelect == 0;
            Last_Saved_Item_Index = ItemDefault ? "" : lastSelect.ToString(CultureInfo.InvariantCulture);
        }
        if (ItemNumber(game, row, item) is { } n) game.Select(row, n);
    }

    private static int? ItemNumber(DecorationGame game, int row, GameObject item)
    {
        var p = game.Definition.Categories[row].Button.Length;
        return item.name.Length > p && int.TryParse(item.name.AsSpan(p), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>Buys the tried-on item once; the panel then closes with the item kept.</summary>
    public void BuyItems()
    {
        if (!PanelOn || Obj == null || Game is not { } game) return;
        if (Profile.GetInt(ObjName, 0) != 1)
        {
            if (!Wallet.TryCharge(Currency.Coins, count1, WalletSource.DecorationUnlock))
            {
                Log.Info("Not enough coins");
                NeedMoreCoinsPanel?.SetActive(true);
                game.PurchasingPanel?.SetActive(false);
                Runtime.Current.Services.Vibration.Vibrate();
                return;
            }
            if (Objbtn != null) Objbtn.interactable = true;
            Profile.SetInt(ObjName, 1);
            Log.Info("Item Purchased by Coin");
            Obj.SetActive(false);
            game.TaskPlay();
            if (game.ParticleToMove_Deduct is { } burst && Objbtn != null)
            {
                burst.transform.SetParent(Objbtn.transform, false);
                burst.transform.localPosition = Vector3.Zero;
                burst.GetComponent<ParticleSystem>()?.Play();
            }
            game.CoinDeductor?.SetActive(true);
            if (_row >= 0 && Objbtn != null && ItemNumber(game, _row, Objbtn.gameObject) is { } n) game.OnBought(_row, n);
        }
        CrossLockedPanel();
    }

    private void Revert(DecorationGame game)
    {
        if (_row < 0) Log.Info("Untagged Item Found");
        else if (Profile.GetInt(ObjName, 0) == 1) Log.Info("Item is yours");
        else if (ItemDefault) game.Clear(_row);
        else game.Select(_row, lastSelect);
        PanelOn = false;
        _row = -1;
    }

    /// <summary>Closes the panel: an owned item stays, otherwise the previous choice comes back. Always finishes closed.</summary>
    public void CrossLockedPanel()
    {
        var game = Game;
        if (PanelOn && game != null) Revert(game);
        PanelOn = false;
        _row = -1;
        game?.PurchasingPanel?.SetActive(false);
        game?.Previewbtn?.SetActive(true);
    }
}
