using System.Numerics;

namespace Shringar.Engine;

/// <summary>A sprite in world space, drawn by sorting order among the other world pictures.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public int sortingOrder;
    public bool flipX, flipY;
    /// <summary>Draw size in world units; zero means the sprite's own size.</summary>
    public Vector2 size;

    public Vector2 DrawSize => size != Vector2.Zero ? size : sprite?.bounds ?? Vector2.One;
}

public sealed class Camera : Behaviour
{
    private static List<Camera> All => Runtime.Current.Cameras;
    public float orthographicSize = 9.6f;
    public Color backgroundColor = Color.black;
    /// <summary>When true the view height follows the layout canvas (100 reference pixels to a unit).</summary>
    public bool followCanvas = true;
    public float zoom = 1f;

    public static Camera? main
    {
        get
        {
            foreach (var c in All) if (c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            foreach (var c in All) if (c.isActiveAndEnabled) return c;
            return null;
        }
    }

    protected override void OnEnable() { if (!All.Contains(this)) All.Add(this); }
    protected override void OnDisable() => All.Remove(this);
    protected override void OnDestroy() => All.Remove(this);

    public float ViewHeight
    {
        get
        {
            var baseSize = followCanvas ? Runtime.Current.Screen.CanvasSize.Y / ScreenInfo.PixelsPerUnit / 2f : orthographicSize;
            return 2f * baseSize / (zoom <= 0 ? 1 : zoom);
        }
    }

    /// <summary>Window pixels (origin bottom-left) per world unit.</summary>
    public float PixelsPerWorldUnit => Runtime.Current.Screen.height / ViewHeight;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = Runtime.Current.Screen;
        var p = transform.position;
        var k = PixelsPerWorldUnit;
        return new Vector3(p.X + (screen.X - s.width / 2f) / k, p.Y + (screen.Y - s.height / 2f) / k, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.Current.Screen;
        var p = transform.position;
        var k = PixelsPerWorldUnit;
        return new Vector3(s.width / 2f + (world.X - p.X) * k, s.height / 2f + (world.Y - p.Y) * k, world.Z);
    }
}
