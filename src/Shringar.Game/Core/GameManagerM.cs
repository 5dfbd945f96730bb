/*
 * Plain storage for choices that one scene makes and a later one reads. The single instance
 * belongs to the current GameRun, so a new run starts again from the defaults below.
 */
using System.Numerics;

namespace Shringar.Game.Core;

/// <summary>Choices carried from one scene to the next; lives for the whole run and is never saved.</summary>
public sealed partial class GameManagerM
{
    /// <summary>
    /// Looked up through the current run on each access; a reference kept across runs would point
    /// at the old choices.
    /// </summary>
    public static GameManagerM Instance => GameRun.Current.Choices;

    internal GameManagerM() { }

    public bool SoundOn = true;
    /// <summary>
    /// Also reached through GameConstants.ScenetoLoad, which reads and writes this same field.
    /// </summary>
    public string ScenetoLoad = "MainMenu";
    public string EventSelected = "Indian Princess";
    public bool FromMainSelection;
    public bool FromEvents;
    public int PhotoNo = 1;
    public bool PicSelected;
    public int OtherOpponent;
    public bool HairSelected;
    public bool DescriptionBool;
    public bool Lehngacheck;
    public bool Haircheck;
    public bool Mehndicheck;
    public int LehngaNo;
    public int HairNo;
    public int NeclaceNo;
    public int MehndiPlateNo;
    public int CakeFlower;
    public int EnvelopeNo = 1;
    public int RibbonNo = 1;
    public int SceneSeq;
    public int TimeBaseRewardNo;
    public int DailyRewardNo;
    public Vector3 is_old_position = Vector3.Zero;
}
