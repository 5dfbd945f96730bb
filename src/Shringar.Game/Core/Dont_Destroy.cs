using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>An overlay canvas that follows whichever scene camera is current.</summary>
public sealed class Dont_Destroy : MonoBehaviour
{
    public GameObject? canvas;
    /// <summary>The camera the canvas is drawn for (the current "MainCamera").</summary>
    public Camera? cam;

    protected override void Update()
    {
        var main = GameObject.FindWithTag("MainCamera");
        cam = main != null ? main!.GetComponent<Camera>() : null;
    }

    public void SetOrder() => SetSorting(200);
    public void SetOrderAfter() => SetSorting(5);

    private void SetSorting(int order)
    {
        if (canvas != null && canvas.GetComponent<Canvas>() is { } c) c.sortingOrder = order;
    }
}
