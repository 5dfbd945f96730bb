using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Unlock;

/// <summary>The lock controller of the make-up grids; it hides its panel at once where the dress-up one animates it out.</summary>
public sealed class LockingMakeUp : ItemLockController
{
    public static LockingMakeUp? instance { get => GameRun.Live<LockingMakeUp>(); set => GameRun.SetLive(value); }

    public bool MakeUpPanelOn;

    protected override IReadOnlyList<LockRow> Rows => LockRows.MakeUp;
    protected override bool Open { get => MakeUpPanelOn; set => MakeUpPanelOn = value; }
    protected override GameObject? PreviewButton => uIControler?.PreviewMakeupBtn;
    protected override bool ClosesIdlePanel => false;
    protected override void QuickClose() => PurchasingPanel?.SetActive(false);

    protected override void Start()
    {
        instance = this;
        base.Start();
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);
}
