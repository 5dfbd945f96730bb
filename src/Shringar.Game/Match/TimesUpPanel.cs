using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>The time's-up panel: a small copy of the player's look beside the offers; "No thanks" comes after 5 s.</summary>
public sealed class TimesUpPanel : MonoBehaviour
{
    public GameObject? NoThanksBtn;
    public GameObject? MycharObj;
    public static readonly Vector3 CopyScale = new(0.6343387f, 0.6343387f, 1f);
    public static readonly Vector3 CopyPosition = new(-31f, -25f, 0f);

    protected override void OnEnable()
    {
        if (GameManager.instance is not { } gm) return;
        NoThanksBtn?.SetActive(false);
        Invoke(nameof(ShowNoThanks), 5f);
        ShowLook(gm);
    }

    protected override void OnDisable() => StopAll();

    public void ShowNoThanks() => NoThanksBtn?.SetActive(true);

    private void ShowLook(GameManager gm)
    {
        if (MycharObj is null || gm.MainCharacter is not { } character) return;
        for (var i = MycharObj.transform.childCount - 1; i >= 0; i--) Destroy(MycharObj.transform.GetChild(i).gameObject);
        var copy = Instantiate(character, MycharObj.transform);
        // The copy is a picture: its wardrobe scripts and particle effects stay quiet.
        foreach (var b in copy.GetComponentsInChildren<MonoBehaviour>(true)) b.enabled = false;
        foreach (var p in copy.GetComponentsInChildren<ParticleSystem>(true)) p.gameObject.SetActive(false);
        if (copy.GetComponent<Animator>() is { } a) a.enabled = false;
        copy.transform.localScale = CopyScale;
        copy.transform.localPosition = CopyPosition;
    }

    public void StopAll() => CancelInvoke();
}
