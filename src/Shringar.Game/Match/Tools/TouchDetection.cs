using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Match.Tools;

/// <summary>Plays a little burst wherever the screen is touched.</summary>
public sealed class TouchDetection : MonoBehaviour
{
    /// <summary>Moved to the touch; its first child carries the burst.</summary>
    public GameObject? Particles;
    public Vector2 mousepos;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Particles == null) return;
        var m = Input.mousePosition;
        var w = Camera.main?.ScreenToWorldPoint(new Vector3(m.X, m.Y, 0f)) ?? Vector3.Zero;
        mousepos = new Vector2(w.X, w.Y);
        if (Particles.transform.childCount > 0) Particles.transform.GetChild(0).gameObject.GetComponent<ParticleSystem>()?.Play();
        Particles.transform.position = new Vector3(w.X, w.Y, 0f);
    }
}
