/*
 * Shows an event's score, reading the score and level count from the profile keys held in
 * SceneName and LevelPlayed when it starts.
 */
using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Opponent;

/// <summary>The best score of an event, from the keys the scene names.</summary>
public sealed class ScoringScene : MonoBehaviour
{
    public static ScoringScene? instance { get => GameRun.Live<ScoringScene>(); set => GameRun.SetLive(value); }

    public Text? Score;
    public int ScoreValue, oldscore, Levelcount;
    public string SceneName = StoreKeys.HighSchoolDressScore;
    public string LevelPlayed = StoreKeys.HighSchoolDressLevelPlayed;

    protected override void Start()
    {
        instance = this;
        ScoreValue = Profile.GetInt(SceneName);
        Levelcount = Profile.GetInt(LevelPlayed);
        // With oldscore 900 and a stored 700, two levels played show 900; with one level played,
        // 700 is shown and becomes the new oldscore.
        if (Levelcount > 1 && ScoreValue < oldscore) Show(oldscore);
        else
        {
            Show(ScoreValue);
            oldscore = ScoreValue;
        }
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    private void Show(int v)
    {
        if (Score != null) Score.text = v.ToString(CultureInfo.InvariantCulture);
    }
}
