/*
 * Parameterless entry points that fix the pack index for ClosePack or the object for Pop; where
 * boxPop is too short, Pop gets null and only shrinks what is showing.
 */
namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class GetLevelGif
{
    public void CrossRainbow() => ClosePack(0);

    public void CrossUnicorn() => ClosePack(1);

    public void crossMetalic() => ClosePack(2);

    public void OnCheckToast() => Pop(ToastCall1);

    public void OnCheckToast1() => Pop(ToastCall2);

    public void OnCheckToast2() => Pop(ToastCall3);

    public void Box1() => Pop(boxPop.ElementAtOrDefault(0));

    public void Box2() => Pop(boxPop.ElementAtOrDefault(1));

    public void Box3() => Pop(boxPop.ElementAtOrDefault(2));
}
