using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Start-button reveal driven by animation events: glows, the button, then the dots one by one.</summary>
public sealed class AnimOnComplete1 : AnimOnComplete
{
    public GameObject? Glows;
    public GameObject? Startbtn;
    public GameObject?[] Glow_Array = [];
    public int Dots_Counter = -1;

    public override void MoveDone()
    {
        base.MoveDone();
        if (Glows != null) Glows.SetActive(true);
        Invoke(nameof(StartBtnAppear), 1.1f);
    }

    public void StartBtnAppear()
    {
        if (Startbtn != null) Startbtn.SetActive(true);
    }

    public void DotsActive()
    {
        Dots_Counter++;
        foreach (var g in Glow_Array) if (g != null) g!.SetActive(false);
        if (Dots_Counter >= 0 && Dots_Counter < Glow_Array.Length && Glow_Array[Dots_Counter] is { } dot && dot != null)
            dot.SetActive(true);
    }
}

/// <summary>Starts the content's animation unless a popup (the rating popup) is up.</summary>
public sealed class AnimOnComplete2 : MonoBehaviour
{
    public GameObject? Content;
    public GameObject?[] Popups = [];

    public void MoveDone()
    {
        foreach (var p in Popups) if (p != null && p!.activeInHierarchy) return;
        if (Content != null && Content.GetComponent<Animator>() is { } a) a.enabled = true;
    }
}

#pragma warning disable CS8981 // the animation events of the scenes address these classes by these names
/// <summary>Animation event: stop this object's animator.</summary>
public sealed class stopanim : MonoBehaviour
{
    public void StopAnim()
    {
        if (GetComponent<Animator>() is { } a) a.enabled = false;
    }
}

/// <summary>Animation event: stop this object's animator once the unlock effect has played.</summary>
public sealed class unlockLoading : MonoBehaviour
{
    public void Adeffect()
    {
        if (GetComponent<Animator>() is { } a) a.enabled = false;
    }
}

#pragma warning restore CS8981

/// <summary>Plays this object's animation from the start every time the object is shown.</summary>
public sealed class RestartAnimator : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { } a) a.Rebind();
    }
}

/// <summary>After a short pause brings the old canvas back and hides the new one.</summary>
public sealed class LoadNewPanle : MonoBehaviour
{
    public GameObject? OldCanvse;
    public GameObject? NewCanvse;

    public void ShowOldCanvse() => Invoke(nameof(SwapBack), 1.5f);

    private void SwapBack()
    {
        if (OldCanvse != null) OldCanvse.SetActive(true);
        if (NewCanvse != null) NewCanvse.SetActive(false);
    }
}
