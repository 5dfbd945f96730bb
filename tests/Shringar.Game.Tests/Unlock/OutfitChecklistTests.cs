/*
 * Dresses a look with two parts, submits early and watches the checklist fill in. The test polls
 * the six rows frame by frame, noting when each first shows a mark and in which colour, then
 * checks the colours, the spacing and the final status icon.
 */
namespace Shringar.Game.Tests.Unlock;

/// <summary>The checklist on "Submit now?": a mark per part of the look, row after row.</summary>
public sealed class OutfitChecklistTests
{
    private const string List = "MatchCanvas/WantToSubmitPanelBeforeTime/Card/CheckItems/Row";

    [Fact]
    public void Submitting_early_lists_the_look_row_by_row_green_where_it_has_the_part_and_red_where_not()
    {
        using var m = new Match.MatchHost("Multi-Indian Lehnga");
        m.PastVersus();
        m.Open(0);
        m.Apply(0, 2); // a dress
        m.Open(1);
        m.Apply(1, 1); // shoes
        Assert.True(m.Host.Tap("MatchCanvas/SubmitBtn"));
        Assert.True(m.Host.IsActive("MatchCanvas/WantToSubmitPanelBeforeTime"));

        var shownAt = new float?[6];
        var colour = new string?[6];
        var start = m.Host.Time.time;
        for (var f = 0; f < 4 * 60; f++)
        {
            for (var i = 0; i < 6; i++)
            {
                // A row's first mark is kept, so later frames can't change its time or colour.
                if (shownAt[i] is not null) continue;
                foreach (var c in new[] { "Green", "Red" })
                    if (m.Host.IsActive($"{List}{i}/{c}")) { shownAt[i] = m.Host.Time.time - start; colour[i] = c; }
            }
            m.Host.Frame();
        }
        Assert.Equal("Green Green Red Red Red Red", string.Join(" ", colour));
        // Seconds after row 0's mark for rows 1 to 5, within 0.05; the gaps grow from 0.4 to 0.7.
        float[] after = [0.4f, 0.9f, 1.5f, 2.15f, 2.85f];
        for (var i = 1; i < 6; i++) Assert.InRange(shownAt[i]!.Value - shownAt[0]!.Value, after[i - 1] - 0.05f, after[i - 1] + 0.05f);
        Assert.True(m.Host.IsActive("MatchCanvas/WantToSubmitPanelBeforeTime/Card/ItemsStatus/Icon"), "the status mark never finished");
    }
}
