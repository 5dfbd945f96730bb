using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Match;

namespace Shringar.Game.Unlock;

/// <summary>
/// What the dress-up and make-up lock controllers share: a tapped lock opens the purchasing panel with the
/// item tried on the character; coins or a video unlock it; closing keeps it when owned and otherwise puts
/// back exactly what was worn before.
/// </summary>
public abstract class ItemLockController : MonoBehaviour
{
    public DressUpManager? dressUpManager;
    public UIControler? uIControler;
    public int count1;
    public GameObject? PurchasingPanel;
    public GameObject? Obj;
    public string ObjName = "";
    public Button? Objbtn;
    public string Last_Saved_Item_Index = "";
    public bool DressDefault = true;
    public int lastSelect;
    public int numIs;

    /// <summary>The panel's closing state; its last frame hides the panel.</summary>
    public const string ClosingState = "PurchasingBack";

    // What the try-on was made on, taken when the panel opens: a video unlock destroys the overlay while
    // the panel is still open, and the close must still find its item.
    private GameObject? _item;
    private string _tag = "";
    private DressUp? _script;

    /// <summary>The purchasing panel is up: whatever the wardrobe puts on meanwhile is a try-on and does not count.</summary>
    public bool PanelOpen { get; private set; }

    /// <summary>The panel came up (true) or went (false).</summary>
    public event Action<bool>? PanelChanged;

    /// <summary>The panel's own report of showing or going; the one place <see cref="PanelOpen"/> changes.</summary>
    internal void PanelShown(bool shown)
    {
        if (PanelOpen == shown) return;
        PanelOpen = shown;
        PanelChanged?.Invoke(shown);
    }

    protected abstract IReadOnlyList<LockRow> Rows { get; }
    /// <summary>The panel flag: a try-on is open.</summary>
    protected abstract bool Open { get; set; }
    protected abstract GameObject? PreviewButton { get; }
    /// <summary>How this controller closes the panel when coins are short or the tag is unknown.</summary>
    protected abstract void QuickClose();
    /// <summary>Whether the closing state plays after a close with no try-on.</summary>
    protected abstract bool ClosesIdlePanel { get; }

    protected override void Start()
    {
        Open = false;
        DressDefault = false;
    }

    /// <summary>An item unlocked while its panel is open (a purchase, a video) is kept and the panel closes.</summary>
    protected override void Update()
    {
        if (Open && Owned && PurchasingPanel is { activeSelf: true }) CrossLockedPanel();
    }

    protected override void OnDisable()
    {
        if (uIControler?.ParticleToMove_Deduct is { } particle && uIControler.CoinsPanel?.transform.parent is { } home)
            particle.transform.SetParent(home, false);
        PurchasingPanel?.SetActive(false);
    }

    /// <summary>
    /// The item is unlocked now: its overlay is gone or hidden, or a coin lock's key says owned. A video
    /// overlay goes when it unlocks; its key may count videos, where 1 is one video and not ownership.
    /// </summary>
    public bool Owned => ObjName.Length > 0 && (Obj == null || !Obj.activeSelf
        || (Obj.GetComponent<DestroyableRewardedAdCaller_CB>() is null && Profile.GetInt(ObjName) == 1));

    /// <summary>The tapped lock overlay's button; <paramref name="i"/> is twice the price.</summary>
    public void LockedItems(int i)
    {
        var tapped = EventSystem.current.currentSelectedGameObject;
        if (tapped == null) return;
        var again = Open && tapped.transform.parent?.gameObject == _item;
        Obj = tapped;
        Objbtn = tapped.GetComponent<Button>();
        ObjName = tapped.name;
        _item = tapped.transform.parent?.gameObject;
        _tag = _item?.tag ?? "";
        count1 = i / 2;
        GameConstants.isLockedClicked = true;
        PurchasingPanel?.SetActive(true);
        // A second tap on the same lock keeps what was worn before the first.
        if (!again) WearItems(); else if (_script != null) Apply(_script, numIs);
        PreviewButton?.SetActive(false);
        Open = true;
        if (LockedItemsButton.instance?.btn_On_Price is { } price) price.text = count1.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The try-on: remember what the category wears, then put the locked item on.</summary>
    public void WearItems()
    {
        _script = null;
        if (LockRows.Find(Rows, _tag) is not { } row || _item == null)
        {
            Log.Info("Untagged Item Found");
            return;
        }
        var script = dressUpManager?.GetRequiredTargetype(row.Category);
        if (script == null) return;
        _script = script;
        // The category's own state, not the scene's worn flags: those are never raised for a sari or a
        // suit, nor for an item bought here, and would take a worn dress off.
        DressDefault = !script.isTargetChObjectSelected;
        lastSelect = DressDefault ? 0 : script.tempNoforPriviousTarget;
        Last_Saved_Item_Index = DressDefault ? "" : script.targetChObject?.GetComponent<Image>()?.sprite?.name ?? "";
        numIs = int.TryParse(_item.name.AsSpan(Math.Min(row.P, _item.name.Length)), System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
        Apply(script, numIs);
    }

    public void BuyItems()
    {
        if (_item == null || ObjName.Length == 0) return;
        // Bought once: a second tap on an owned item charges nothing.
        if (Owned) return;
        if (!Wallet.TryCharge(Currency.Coins, count1, WalletSource.ItemUnlock))
        {
            Log.Info("Not enough coins");
            uIControler?.NeedMoreCoinsPanel?.SetActive(true);
            QuickClose();
            Runtime.Current.Services.Vibration.Vibrate();
            return;
        }
        if (_item.GetComponent<Button>() is { } itemButton) itemButton.enabled = true;
        Profile.SetInt(ObjName, 1);
        Log.Info("Item Purchased by Coin");
        Obj?.SetActive(false);
        dressUpManager?.TaskPlay();
        if (uIControler?.ParticleToMove_Deduct is { } particle)
        {
            particle.transform.SetParent(_item.transform, false);
            particle.transform.localPosition = System.Numerics.Vector3.Zero;
            particle.SetActive(false);
            particle.SetActive(true);
        }
        if (uIControler?.CoinDeductor is { } deductor)
        {
            deductor.SetActive(false);
            deductor.SetActive(true);
        }
    }

    public void CrossLockedPanel()
    {
        if (Open)
        {
            if (LockRows.Find(Rows, _tag) is null || _script == null)
            {
                Log.Info("Untagged Item Found");
                QuickClose();
            }
            else if (Owned) Keep(_script);
            else
            {
                // Only while the try-on is still what is worn: after a failed purchase the player may
                // have chosen or removed something of the category meanwhile.
                if (_script.isTargetChObjectSelected && _script.tempNoforPriviousTarget == numIs) Revert(_script);
                PlayClosing();
            }
            Open = false;
        }
        if (PurchasingPanel != null && (ClosesIdlePanel || PurchasingPanel.activeSelf)) PlayClosing();
        PreviewButton?.SetActive(true);
    }

    /// <summary>The clock ran out: the panel goes at once, with the try-on when the item is not owned.</summary>
    public void CloseForTimeUp()
    {
        if (PurchasingPanel == null || !(Open || PurchasingPanel.activeSelf)) return;
        CrossLockedPanel();
        PurchasingPanel.SetActive(false);
    }

    /// <summary>The item counts now as the player's choice, with its glow and tags.</summary>
    private void Keep(DressUp script)
    {
        PlayClosing();
        InSlotOf(script, () =>
        {
            var m = script.dressUpManager;
            script.ClickedObjForScore = m?.setCurrentGlow(numIs - 1);
            m?.setTages(numIs);
            script.lastBtnCliked = _item?.name ?? "";
        });
    }

    /// <summary>Back to what was worn, as a try-on so nothing is counted again and the total stays as it was.</summary>
    private void Revert(DressUp script) => InSlotOf(script, () =>
    {
        if (DressDefault || lastSelect < 1) script.DellItems();
        else script.TryOn(lastSelect);
    });

    private void Apply(DressUp script, int n)
    {
        if (n < 1 || n > script.TargetChObjectShapesAssign.Length) return;
        InSlotOf(script, () => script.TryOn(n));
    }

    /// <summary>The wardrobe acts on the open grid; the tried item's grid is open while its lock is handled.</summary>
    private void InSlotOf(DressUp script, Action act)
    {
        var m = script.dressUpManager;
        var slot = m?.SlotOf(script) ?? -1;
        if (m is null || slot < 0) act();
        else m.Model.InSlot(slot, act);
    }

    protected void PlayClosing()
    {
        if (PurchasingPanel?.GetComponent<Animator>() is not { } a)
        {
            PurchasingPanel?.SetActive(false);
            return;
        }
        a.Rebind();
        a.Play(ClosingState);
    }
}
