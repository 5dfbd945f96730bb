using System.Numerics;

namespace Shringar.Engine;

public enum DrawKind { Sprite, Text }

/// <summary>One thing to draw: a quad with a sprite (or a plain colour), or a text, in world units.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Component Source;
    public Sprite? Sprite;
    /// <summary>Local space to world units.</summary>
    public Matrix3x2 World;
    /// <summary>The rectangle to fill, in local space.</summary>
    public Rect LocalRect;
    public Color Color;
    public ImageType ImageType;
    public FillMethod FillMethod;
    public float FillAmount;
    public int FillOrigin;
    public bool FillClockwise;
    public bool PreserveAspect;
    public bool FlipX, FlipY;
    /// <summary>Screen-space UI (projected by the layout canvas) rather than through the camera.</summary>
    public bool Overlay;
    public bool HasClip;
    /// <summary>Clip rectangle in the same world space as the item.</summary>
    public Rect Clip;
    public bool Visible;
    public bool BlocksRaycasts;
    public Text? Text;
}

/// <summary>
/// Flattens the scene into draw order: world pictures and camera canvases by sorting order, then
/// overlay canvases by sorting order; inside a canvas, hierarchy order. Reused every frame.
/// </summary>
public sealed class DrawList
{
    internal sealed class Layer
    {
        public bool Overlay;
        public int Order;
        public int Sequence;
        public readonly List<DrawItem> Items = [];
    }

    private readonly List<Layer> _pool = [];
    private readonly List<Layer> _layers = [];
    private readonly List<GameObject> _roots = [];
    private readonly List<DrawItem> _items = [];
    private int _sequence;
    private ScreenInfo _screen = new();
    private Camera? _camera;

    public List<DrawItem> Items => _items;
    public Camera? Camera => _camera;

    /// <summary>Builds the frame as drawn; <paramref name="photo"/> leaves out the canvases that are not in photos.</summary>
    public void Build(Runtime rt, bool photo = false)
    {
        _photo = photo;
        _screen = rt.Screen;
        _camera = Camera.main;
        foreach (var l in _layers) { l.Items.Clear(); _pool.Add(l); }
        _layers.Clear();
        _items.Clear();
        _sequence = 0;
        _roots.Clear();
        rt.Scenes.CollectRoots(_roots);
        var worldLayer = NewLayer(false, int.MinValue);
        foreach (var root in _roots)
            if (root.activeInHierarchy) Visit(root.transform, root.transform.LocalMatrix, worldLayer, 1f, true, false, default, false);
        _layers.Sort(static (a, b) =>
        {
            if (a.Overlay != b.Overlay) return a.Overlay ? 1 : -1;
            var c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var l in _layers) _items.AddRange(l.Items);
    }

    private bool _photo;

    private Layer NewLayer(bool overlay, int order)
    {
        Layer l;
        if (_pool.Count > 0) { l = _pool[^1]; _pool.RemoveAt(_pool.Count - 1); }
        else l = new Layer();
        l.Overlay = overlay;
        l.Order = order;
        l.Sequence = _sequence++;
        _layers.Add(l);
        return l;
    }

    private void Visit(Transform t, Matrix3x2 world, Layer layer, float alpha, bool blocks, bool hasClip, Rect clip, bool inCanvas)
    {
        var go = t.gameObject;
        Canvas? canvas = null;
        CanvasGroup? group = null;
        // Indexed loops: a foreach over the read-only list would box an enumerator per object per frame.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Canvas cv && cv.enabled) canvas = cv;
            else if (c is CanvasGroup cg && cg.enabled) group = cg;
        }
        if (canvas is not null && _photo && !canvas.inPhotos) return;
        if (canvas is not null && (!inCanvas || canvas.overrideSorting))
        {
            var overlay = canvas.renderMode == RenderMode.ScreenSpaceOverlay;
            var order = !inCanvas || canvas.overrideSorting ? canvas.sortingOrder : layer.Order;
            layer = NewLayer(overlay, order);
            inCanvas = true;
        }
        if (group is not null)
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image img when img.enabled:
                    AddGraphic(layer, img, world, alpha, blocks, hasClip, clip);
                    break;
                case Text txt when txt.enabled:
                    AddGraphic(layer, txt, world, alpha, blocks, hasClip, clip);
                    break;
                case SpriteRenderer sr when sr.enabled && sr.sprite is not null:
                    AddSprite(sr, world);
                    break;
                case ParticleSystem ps when ps.enabled:
                    ps.CollectDraw(this, world, inCanvas ? layer : null);
                    break;
            }
        }

        // Masks clip everything below them.
        if (t is RectTransform rt && (go.GetComponent<RectMask2D>() is { enabled: true } || go.GetComponent<Mask>() is { enabled: true }))
        {
            var r = WorldBounds(rt.rect, world);
            clip = hasClip ? clip.Intersect(r) : r;
            hasClip = true;
        }

        foreach (var child in t.ChildList)
        {
            var cg = child.gameObject;
            if (!cg.activeSelf || cg.Destroyed) continue;
            Visit(child, child.LocalMatrix * world, layer, alpha, blocks, hasClip, clip, inCanvas);
        }
    }

    private static Rect WorldBounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.xMin, local.yMin), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        return Rect.MinMax(Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)),
                           Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)), Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)));
    }

    private static void AddGraphic(Layer layer, Graphic g, Matrix3x2 world, float alpha, bool blocks, bool hasClip, Rect clip)
    {
        if (g.transform is not RectTransform rt) return;
        var color = g.color * g.TransitionTint;
        color.a *= alpha;
        var item = new DrawItem
        {
            Source = g,
            World = world,
            LocalRect = rt.rect,
            Color = color,
            Overlay = layer.Overlay,
            HasClip = hasClip,
            Clip = clip,
            BlocksRaycasts = blocks,
            Visible = color.a > 0.001f,
        };
        if (g is Image img)
        {
            item.Kind = DrawKind.Sprite;
            item.Sprite = img.sprite;
            item.ImageType = img.type;
            item.FillMethod = img.fillMethod;
            item.FillAmount = img.fillAmount;
            item.FillOrigin = img.fillOrigin;
            item.FillClockwise = img.fillClockwise;
            item.PreserveAspect = img.preserveAspect;
            if (img.type == ImageType.Filled && img.fillAmount <= 0f) item.Visible = false;
        }
        else if (g is Text txt)
        {
            item.Kind = DrawKind.Text;
            item.Text = txt;
            if (string.IsNullOrEmpty(txt.text)) item.Visible = false;
        }
        layer.Items.Add(item);
    }

    private void AddSprite(SpriteRenderer sr, Matrix3x2 world)
    {
        var size = sr.DrawSize;
        var layer = NewLayer(false, sr.sortingOrder);
        layer.Items.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Source = sr,
            Sprite = sr.sprite,
            World = world,
            LocalRect = new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y),
            Color = sr.color,
            FillAmount = 1,
            FlipX = sr.flipX,
            FlipY = sr.flipY,
            Visible = sr.color.a > 0.001f,
        });
    }

    /// <summary>A particle goes into its canvas's layer in hierarchy order; outside a canvas, into a layer of its own order.</summary>
    internal void AddParticle(ParticleSystem ps, Sprite? sprite, Matrix3x2 world, float size, Color color, bool overlay, int order, DrawList.Layer? canvasLayer)
    {
        var layer = canvasLayer ?? NewLayer(overlay, order);
        layer.Items.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Source = ps,
            Sprite = sprite,
            World = world,
            LocalRect = new Rect(-size / 2, -size / 2, size, size),
            Color = color,
            FillAmount = 1,
            Overlay = overlay,
            Visible = color.a > 0.001f,
        });
    }

    /// <summary>
    /// A hash of everything the built list would put on the window: each visible item's picture, place,
    /// colour, fill and clip, each text's words and style, and both projections. Two frames with the same
    /// signature draw the same pixels, so a host can keep the last frame on screen instead.
    /// </summary>
    public int Signature()
    {
        var h = new HashCode();
        h.Add(_screen.width);
        h.Add(_screen.height);
        h.Add(WorldToWindowMatrix(false));
        h.Add(WorldToWindowMatrix(true));
        h.Add(_camera?.backgroundColor ?? default);
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (!it.Visible) continue;
            h.Add(it.Kind);
            h.Add(it.Sprite);
            h.Add(it.World);
            h.Add(it.LocalRect);
            h.Add(it.Color);
            h.Add(it.ImageType);
            h.Add(it.FillMethod);
            h.Add(it.FillAmount);
            h.Add(it.FillOrigin);
            h.Add(it.FillClockwise);
            h.Add(it.PreserveAspect);
            h.Add(it.FlipX);
            h.Add(it.FlipY);
            h.Add(it.Overlay);
            h.Add(it.HasClip);
            if (it.HasClip) h.Add(it.Clip);
            if (it.Text is { } t)
            {
                h.Add(t.text);
                h.Add(t.fontSize);
                h.Add(t.fontStyle);
                h.Add(t.alignment);
                h.Add(t.outlineColor);
                h.Add(t.outlineWidth);
                h.Add(t.lineSpacing);
                h.Add(t.bestFit);
                h.Add(t.minFontSize);
            }
        }
        return h.ToHashCode();
    }

    // ---- projection

    /// <summary>World units per window pixel for overlay items (the layout canvas is 100 reference pixels to a unit).</summary>
    public float OverlayPixelsPerUnit => _screen.CanvasScale * ScreenInfo.PixelsPerUnit;

    /// <summary>Window pixels (origin bottom-left) to world units for the given projection.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, bool overlay)
    {
        if (!overlay && _camera is not null) return _camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var k = OverlayPixelsPerUnit;
        return new Vector3((screen.X - _screen.width / 2f) / k, (screen.Y - _screen.height / 2f) / k, 0);
    }

    /// <summary>World units to window pixels (origin top-left, as a backend draws).</summary>
    public Vector2 WorldToWindow(Vector2 world, bool overlay)
    {
        Vector2 s;
        if (!overlay && _camera is not null)
        {
            var p = _camera.WorldToScreenPoint(new Vector3(world, 0));
            s = new Vector2(p.X, p.Y);
        }
        else
        {
            var k = OverlayPixelsPerUnit;
            s = new Vector2(_screen.width / 2f + world.X * k, _screen.height / 2f + world.Y * k);
        }
        return new Vector2(s.X, _screen.height - s.Y);
    }

    /// <summary>A world-to-window matrix for the given projection (window origin top-left).</summary>
    public Matrix3x2 WorldToWindowMatrix(bool overlay)
    {
        float k; Vector2 cam = Vector2.Zero;
        if (!overlay && _camera is not null)
        {
            k = _camera.PixelsPerWorldUnit;
            var p = _camera.transform.position;
            cam = new Vector2(p.X, p.Y);
        }
        else k = OverlayPixelsPerUnit;
        return Matrix3x2.CreateTranslation(-cam) * Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(_screen.width / 2f, _screen.height / 2f);
    }

    /// <summary>The on-window rectangle [x, y, w, h] (origin top-left) of an item.</summary>
    public Rect WindowRect(in DrawItem item)
    {
        var m = item.World * WorldToWindowMatrix(item.Overlay);
        return WorldBounds(item.LocalRect, m);
    }
}
