/*
 * Picks one of two fixed layouts each time the component is enabled, from the screen's height
 * divided by its width. OnEnable passes that ratio to Apply, which sets the phone layout first and
 * overrides it with tablet values only below 1.4. At and Req throw on a missing reference, and
 * Apply logs the message instead of letting the exception out.
 */
using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Fits the match scene's panels to phone or tablet proportions.</summary>
public sealed class MultiResolution : MonoBehaviour
{
    public float Scale_Minus_Amount;
    public GameObject?[] Objects_To_ReScale_Array = new GameObject?[5];
    public GameObject? JudgesPanel;
    public GameObject? MyScorePanel;
    public GameObject? OtherScorePanel;

    protected override void OnEnable() => Apply(Screen.height / (float)Screen.width);

    /// <summary>Lays out for a screen of height ÷ width = <paramref name="ratio"/>.</summary>
    public void Apply(float ratio)
    {
        try
        {
            // Resets entry 0 to scale one before the tablet branch subtracts from it, so enabling
            // the object repeatedly cannot shrink it further: with an amount of 0.1 it ends at 0.9
            // each time. Ratios above 1.8 enter neither branch and keep this layout.
            PhoneLayout();
            if (ratio >= 1.4f && ratio <= 1.8f)
            {
                PhoneLayout();
            }
            else if (ratio < 1.4f)
            {
                var first = At(0).transform;
                var s = first.localScale;
                first.localScale = new Vector3(s.X - Scale_Minus_Amount, s.Y - Scale_Minus_Amount, 1f);
                At(1).transform.localScale = new Vector3(0.85f, 0.85f, 0.85f);
                At(2).transform.localScale = new Vector3(0.85f, 0.85f, 0.85f);
                At(3).transform.localScale = new Vector3(1.319445f, 1.319445f, 1f);
                At(4).transform.localScale = new Vector3(0.93586f, 0.93586f, 1f);
                Req(JudgesPanel).transform.localPosition = new Vector3(0f, -739f, 0f);
                Req(MyScorePanel).transform.localPosition = new Vector3(0f, -539f, 0f);
                Req(OtherScorePanel).transform.localPosition = new Vector3(0f, -539f, 0f);
            }
        }
        catch (Exception e)
        {
            // Whatever was scaled or moved before the throw stays that way: a missing entry 3
            // leaves entries 0 to 2 at scale one and the panels untouched.
            Log.Error(e.Message);
        }
    }

    private void PhoneLayout()
    {
        At(0).transform.localScale = Vector3.One;
        At(1).transform.localScale = Vector3.One;
        At(2).transform.localScale = Vector3.One;
        At(3).transform.localScale = new Vector3(1.3888889f, 1.3888889f, 1f);
        At(4).transform.localScale = Vector3.One;
        Req(JudgesPanel).transform.localPosition = new Vector3(0f, -939.9f, 0f);
        Req(MyScorePanel).transform.localPosition = new Vector3(0f, -777.9f, 0f);
        Req(OtherScorePanel).transform.localPosition = new Vector3(0f, 777f, 0f);
    }

    private GameObject At(int i) => Objects_To_ReScale_Array[i] is { } g && g != null
        ? g
        : throw new InvalidOperationException($"Objects_To_ReScale_Array entry {i} is missing");

    private static GameObject Req(GameObject? g) => g != null ? g! : throw new InvalidOperationException("A score panel is missing");
}
