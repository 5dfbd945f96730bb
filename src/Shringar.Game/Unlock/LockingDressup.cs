/*
 * Fills in what the shared lock flow leaves open for the dress-up grids, and registers itself as
 * the live instance before the base start resets the open flag.
 */
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Unlock;

/// <summary>The lock controller of the dress-up grids.</summary>
public sealed class LockingDressup : ItemLockController
{
    public static LockingDressup? instance { get => GameRun.Live<LockingDressup>(); set => GameRun.SetLive(value); }

    public bool PanelOn;

    protected override IReadOnlyList<LockRow> Rows => LockRows.DressUp;
    protected override bool Open { get => PanelOn; set => PanelOn = value; }
    protected override GameObject? PreviewButton => uIControler?.PreviewDressupBtn;
    protected override bool ClosesIdlePanel => true;
    /// <summary>
    /// Without an Animator on the panel, PlayClosing hides it at once.
    /// </summary>
    protected override void QuickClose() => PlayClosing();

    protected override void Start()
    {
        instance = this;
        base.Start();
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);
}
