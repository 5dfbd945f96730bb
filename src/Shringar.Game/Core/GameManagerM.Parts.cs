namespace Shringar.Game.Core;

// Named run choices nothing in this build reads: the sari and suit lock rows restore through the lock
// controller's own memory, and the card and cake lockers remember their previous piece themselves. The
// purchasing panel's state is the lock controller's `PanelOpen`, not a flag here.
public sealed partial class GameManagerM
{
    public bool saricheck;
    public bool suitcheck;
    public int TagNo;
    public int StickerNo;
    public int DecorationPec;
}
