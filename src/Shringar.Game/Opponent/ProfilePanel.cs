/*
 * Fills the profile screen from stored values each time it is enabled, so nothing has to be pushed
 * to it while it is closed. OnEnable writes the picture and plain totals first, then the averages
 * and rank, which need at least one played level. ProfileBackbtn shrinks the panel and
 * ProfilePanelOff hides it at the end.
 */
using System.Globalization;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Game.Opponent;

/// <summary>The player's profile: picture, rank tag and lifetime statistics, read from the profile whenever it opens.</summary>
public sealed class ProfilePanel : MonoBehaviour
{
    public Text? TotalEarnedCoins, TotalWins, TotalScore, TotalLevel, TotalRating, TotalMultiLevelPlayed, TotalMultiOutOf;
    public Text? Tagtxt, Totalcoins, Levelcount, Totalcoins2, TotalCoinsMulti;
    public Sprite?[] Photos = [];
    public Sprite?[] TagsImages = [];
    public Image? MyPic, TagImage;
    public string TagName = "", TagLevel = "";

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static void Show(Text? t, string s)
    {
        if (t != null) t.text = s;
    }

    protected override void OnEnable()
    {
        // Undoes the 0.6 scale the closing animation leaves behind.
        transform.localScale = System.Numerics.Vector3.One;
        // The stored number counts from 1, so 3 means index 2; without a chosen picture index 0 is
        // used.
        var pic = Profile.GetInt(StoreKeys.PicTrue) == 1 ? Profile.GetInt(StoreKeys.PicNo) - 1 : 0;
        if (MyPic != null && Photos.Length > 0)
        {
            MyPic.sprite = Photos[OpponentRoster.Checked(pic, Photos.Length, "avatar")];
            MyPic.enabled = true;
            if (MyPic.transform.childCount > 0) MyPic.transform.GetChild(0).gameObject.SetActive(false);
        }
        Show(TotalEarnedCoins, N(Profile.GetInt(StoreKeys.EarnedCoins)));
        Show(TotalWins, N(Profile.GetInt(StoreKeys.TotalWins)));
        Show(TotalMultiLevelPlayed, N(Profile.GetInt(StoreKeys.MultiLevelPlayed)));
        Show(TotalLevel, N(Profile.GetInt(StoreKeys.LevelPlayed)));
        Show(TotalMultiOutOf, N(Profile.GetInt(StoreKeys.MultiLevelPlayed)));
        // The two balance labels are handed to BalanceLabel instead of being written here.
        BalanceLabel.Attach(Totalcoins);
        BalanceLabel.Attach(Totalcoins2);
        Show(TotalCoinsMulti, N(Profile.GetInt(StoreKeys.EarnedCoinsMulti)));

        // The test also guards the divisions below against zero.
        var played = Profile.GetInt(StoreKeys.LevelPlayed);
        if (played > 0)
        {
            // An average per played level in whole numbers: 250 points over 3 levels show 83.
            Show(TotalScore, N(Profile.GetInt(StoreKeys.TotalScoring) / played));
            Show(TotalRating, N(Profile.GetInt(StoreKeys.TotalFreeModeRatings) / played));
        }
        else
        {
            // A profile that never finished a style-scored match is "Immature" at level 0.
            TagName = "Immature";
            Show(Tagtxt, TagName);
            TagLevel = "0";
            return;
        }
        TagName = Profile.GetString(StoreKeys.Tagname);
        Show(Tagtxt, TagName);
        var rank = OpponentRoster.Default.RankIndex(TagName);
        // A stored tag the roster does not know leaves the tag picture, TagLevel and level count
        // as they were.
        if (rank < 0) return;
        if (TagImage != null && rank < TagsImages.Length) TagImage.sprite = TagsImages[rank];
        // Levels count from 1, so rank index 0 gives "1"; a stored "8" overrides the rank's own
        // number.
        TagLevel = Profile.GetString(StoreKeys.TagLevelUpdate) == "8" ? "8" : N(rank + 1);
        Show(Levelcount, N(Profile.GetInt(StoreKeys.XplevelNo)));
    }

    public void ProfileBackbtn()
    {
        // The closing animation ends in ProfilePanelOff.
        transform.DOScale(0.6f, 0.2f).SetEase(Ease.InBack).OnComplete(ProfilePanelOff);
    }

    public void ProfilePanelOff() => gameObject.SetActive(false);
}
