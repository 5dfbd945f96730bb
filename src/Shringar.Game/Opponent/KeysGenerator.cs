using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Match;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Opponent;

/// <summary>
/// Point labels that jump from where the points were earned to a total: the reveal's groups and, during
/// the match, the item just picked.
/// </summary>
public sealed class KeysGenerator : MonoBehaviour
{
    public GameManager? gamecontroler;
    public AIChar? aiChar;
    public Transform? endingPosition;
    public Transform? parent;
    public Text? Score;
    public float speedScore = 0.8f;
    public float ScoreJumpPower = 60f;
    public Ease ease = Ease.OutQuad;
    public int totalNumofScore = 3;
    public float waitInGenerate = 0.125f;
    public string CoinSound = "coin";
    public AudioSource? Sounds;

    /// <summary>Label templates and their start points, by wardrobe slot.</summary>
    public GameObject?[] Templates = [];
    public Transform?[] StartPoints = [];
    public Transform? startingPosition;

    /// <summary>The labels spawned and not yet gone, newest last.</summary>
    public List<GameObject> InFlight { get; } = [];

    private Points? P => gamecontroler?.PointsGetClass();

    public void DressScore() => Group([AIChar.Dress], mine: null, dressScale: true);
    public void MakeUpScore() => Group(AIChar.MakeUpGroup, mine: true);
    public void MakeUpScoreForOponet() => Group(AIChar.MakeUpGroup, mine: false);
    public void AccesoriesScore() => Group([AIChar.Necklace, AIChar.Earrings, AIChar.Shoes], mine: true);
    public void AccesoriesScoreForOponent() => Group([AIChar.Necklace, AIChar.Earrings, AIChar.Shoes], mine: false);

    /// <summary>One label per category of a group, each jumping to the total; categories without points are skipped (the dress never is).</summary>
    private void Group(int[] slots, bool? mine, bool dressScale = false)
    {
        parent = endingPosition;
        if (endingPosition == null) return;
        var s = Random.Range(0.4f, 0.65f);
        foreach (var slot in slots)
        {
            if (mine is { } m && Points(slot, m) <= 0) continue;
            if (slot >= Templates.Length || Templates[slot] is not { } template) continue;
            var start = slot < StartPoints.Length ? StartPoints[slot] : null;
            var label = Instantiate(template, endingPosition);
            if (label.GetComponent<Text>() is { } t && template.GetComponent<Text>() is { } src) t.text = src.text;
            if (start != null) label.transform.position = start.position;
            label.AddComponent<hidekey1>();
            label.transform.localScale = new Vector3(s, s, 1);
            label.SetActive(true);
            InFlight.Add(label);
            label.transform.DOScale(0.25f, dressScale ? 1f : speedScore);
            Sounds?.PlayOneShot(CoinSound);
            label.transform.DOJump(endingPosition.position, 0.1f, 1, speedScore).SetEase(ease).OnComplete(() => Land(label));
        }
    }

    private float Points(int slot, bool mine) =>
        P is { } p && slot < p.lastPoints.Length ? (mine ? p.lastPoints[slot] : p.OPonentlastPoints[slot]) : 0f;

    private void Land(GameObject label)
    {
        InFlight.Remove(label);
        if (label == null) return;
        label.SetActive(false);
        Destroy(label);
    }

    /// <summary>The points just earned, as <see cref="totalNumofScore"/> labels from the item picked to the total.</summary>
    public void ShowScoreAdding() => StartCoroutine(ScoreAdding());

    private IEnumerator ScoreAdding()
    {
        for (var i = 0; i < totalNumofScore; i++)
        {
            if (Score == null) continue;
            yield return new WaitForSeconds(waitInGenerate);
            var ui = gamecontroler?.uIControler;
            endingPosition = ui?.scoreBar?.transform;
            parent = ui?.TotalScore?.transform;
            if (gamecontroler?.dressUpManager?.clickedObjForScore is { } clicked) startingPosition = clicked.transform;
            if (startingPosition == null || parent == null) continue;
            var at = startingPosition.position + new Vector3(Random.Range(-0.2f, 0.2f), Random.Range(-0.2f, 0.2f), 0);
            var label = Instantiate(Score.gameObject, parent);
            label.transform.position = at with { Z = 0 };
            var s = Random.Range(0.2f, 0.6f);
            label.transform.localScale = new Vector3(s, s, s);
            label.SetActive(true);
            if (label.GetComponent<Text>() is { } t) t.alpha = 1f;
            label.transform.DOScale(0.3f, 0.4f);
            label.AddComponent<hidekey1>();
            InFlight.Add(label);
            label.transform.DOJump(parent.position, ScoreJumpPower, 1, speedScore).SetEase(ease).OnComplete(HideLast);
        }
    }

    private void HideLast()
    {
        InFlight.RemoveAll(l => l == null);
        if (InFlight.Count == 0) return;
        var last = InFlight[^1];
        last.SetActive(false);
        // A hidden label's own timer never runs, so it would stay under the total for good.
        InFlight.RemoveAt(InFlight.Count - 1);
        Destroy(last);
    }

    /// <summary>Ends every label in flight (extra time interrupts a reveal).</summary>
    public void StopAll()
    {
        StopAllCoroutines();
        foreach (var l in InFlight)
            if (l != null)
            {
                l.transform.DOKill();
                Destroy(l);
            }
        InFlight.Clear();
    }
}
