using System.Collections;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Match;
using D = Shringar.Game.Match.myDress;

namespace Shringar.Game.Unlock;

/// <summary>
/// The outfit checklist: row by row (dress, shoes, make-up, hair, bag, jewellery) a green mark where the look
/// has that part and a red one where it has not, the rows following each other 0.4 to 0.7 seconds apart.
/// </summary>
public sealed class CheckItems : MonoBehaviour
{
    public DressUpManager? dressUpManager;
    public GameObject?[] GreenIndication = new GameObject?[6];
    public GameObject?[] RedIndication = new GameObject?[6];
    public int MyCharObj_Length = 5;

    private static readonly myDress[][] Rows =
    [
        [D.Lahnga, D.Sari, D.Suit],
        [D.Shoes],
        [D.Skin, D.Blush, D.Lips, D.EyeShad],
        [D.Hair],
        [D.Bag],
        [D.Nacklace, D.Bangel, D.Earing, D.Mathapati],
    ];

    /// <summary>Seconds from each row to the next.</summary>
    private static readonly float[] Gaps = [0.4f, 0.5f, 0.6f, 0.65f, 0.7f];

    private static readonly WaitForSeconds Step = new(0.01f);

    protected override void OnEnable() => StartCoroutine(Sequence());

    /// <summary>Whether the look has the part of a row (any of its categories selected).</summary>
    public bool Holds(int row)
    {
        var m = dressUpManager;
        if (m is null) return false;
        foreach (var c in Rows[row])
            if (m.Find(c) is { isTargetChObjectSelected: true }) return true;
        return false;
    }

    private IEnumerator Sequence()
    {
        for (MyCharObj_Length = 5; MyCharObj_Length >= 0; MyCharObj_Length--)
        {
            GreenIndication[MyCharObj_Length]?.SetActive(false);
            RedIndication[MyCharObj_Length]?.SetActive(false);
            yield return Step;
        }
        for (var row = 0; row < Rows.Length; row++)
        {
            Show(Holds(row) ? GreenIndication[row] : RedIndication[row]);
            if (row < Gaps.Length) yield return new WaitForSeconds(Gaps[row]);
        }
    }

    private static void Show(GameObject? indication)
    {
        if (indication == null) return;
        var animator = indication.transform.parent?.GetComponent<Animator>();
        if (animator != null) animator.enabled = false;
        indication.SetActive(true);
        if (animator == null) return;
        animator.enabled = true;
        animator.Rebind();
    }
}

/// <summary>A small status mark: its line draws, then its circle, then the icon shows with a shake.</summary>
public sealed class ShowItemsStatus : MonoBehaviour
{
    public Image? line, circle;
    public GameObject? Icon;

    protected override void OnEnable()
    {
        if (line != null) line.fillAmount = 0f;
        if (circle != null) circle.fillAmount = 0f;
        Icon?.SetActive(false);
        if (line == null) { Circle(); return; }
        line.DOFillAmount(1f, 0.5f).OnComplete(Circle);
    }

    private void Circle()
    {
        if (circle == null) { ShowIcon(); return; }
        circle.DOFillAmount(1f, 0.5f).OnComplete(ShowIcon);
    }

    private void ShowIcon()
    {
        if (Icon == null) return;
        Icon.SetActive(true);
        Icon.transform.DOShakeRotation(0.5f, 1f, 10, 90f, fadeOut: true);
    }
}
