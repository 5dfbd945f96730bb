/*
 * Gates the ads layer and analytics behind acceptance of the privacy policy. Start either shows
 * the policy panel or, when acceptance is already recorded, goes straight to the step that Accept
 * also ends in. That shared step swaps the policy panel for the loading panel and starts ad
 * networks and analytics. BuildPanel creates the panel and wires its buttons to the popup, but
 * leaves PolicyPanel for its caller to assign.
 */
using System.Numerics;
using Shringar.Engine;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Monetization;

/// <summary>The first scene's privacy popup: once accepted, the ads layer starts.</summary>
public sealed class SplashPopup : MonoBehaviour
{
    public GameObject? PolicyPanel;
    public GameObject? LoadingPanel;

    protected override void Start()
    {
        if (AdConstants.PolicyAccepted)
        {
            PolicyAccepted();
            return;
        }
        if (PolicyPanel != null) PolicyPanel.SetActive(true);
        if (LoadingPanel != null) LoadingPanel.SetActive(false);
    }

    public void Accept()
    {
        AdConstants.AcceptPolicy();
        PolicyAccepted();
    }

    public void VisitWebsite() => AdsManager.Instance?.VisitPrivacyPolicy();

    private void PolicyAccepted()
    {
        // Auto-show is switched on before the networks are initialised. With no AdsManager
        // instance both ad calls are skipped, yet the panels still swap and analytics still opens.
        AdsManager.Instance?.SetAppOpenAutoShow(true);
        if (PolicyPanel != null) PolicyPanel.SetActive(false);
        if (LoadingPanel != null) LoadingPanel.SetActive(true);
        AdsManager.Instance?.Initialize_AdNetworks();
        ConsentManager.OpenAnalytics();
    }

    /// <summary>The popup itself, over the splash picture.</summary>
    internal static GameObject BuildPanel(Transform parent, SplashPopup popup)
    {
        // Built inactive, so nothing shows until Start finds the policy not yet accepted and
        // activates it through PolicyPanel.
        var panel = Node(parent, "PolicyPanel", active: false);
        var dim = panel.AddComponent<Image>(i => { i.sprite = Resources.Load("UI/White"); i.color = DeepMaroon.WithAlpha(0.7f); });
        dim.raycastTarget = true;
        var box = Image(panel.transform, "Box", "UI/PanelIvory", Center, new Vector2(0, -60), new Vector2(940, 1040), sliced: true);
        var b = box.transform;
        var ribbon = Image(b, "Ribbon", "UI/PanelMaroon", Top, new Vector2(0, 40), new Vector2(700, 150), sliced: true);
        Label(ribbon.transform, "Title", "Privacy Policy", 66, Haldi, Center, new Vector2(0, 4), new Vector2(620, 100));
        Image(b, "Heart", "UI/Heart", Top, new Vector2(0, -190), new Vector2(130, 130));
        var text = Label(b, "Text",
            "Welcome to Shringar! We use your data to show ads, measure them and improve the game. Please read our privacy policy and accept it to start playing.",
            42, DeepMaroon, Center, new Vector2(0, 40), new Vector2(820, 330));
        text.outlineWidth = 0f;
        var link = Button(b, "PrivacyLink", "UI/ButtonGold", "Read the Privacy Policy", Bottom, new Vector2(0, 300), new Vector2(700, 120), popup.VisitWebsite);
        _ = link;
        // Runs the same Accept path that records the answer before anything starts.
        Button(b, "Accept", "UI/ButtonGreen", "Accept & Play", Bottom, new Vector2(0, 120), new Vector2(700, 150), popup.Accept);
        return panel;
    }
}
