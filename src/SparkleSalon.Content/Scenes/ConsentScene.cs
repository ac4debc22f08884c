/*
 * Assembles the scene's object tree in code and hands the finished pieces to the consent manager.
 * Build makes the camera, the ad objects and the two starter objects, then a canvas with the
 * background, the terms panel and the privacy button. The order counts: the background and the
 * terms panel must exist before they are wired together. The terms panel doubles as a shared pause
 * signal, because the bar's fill, the riding sparkle and the hopping shapes all hold a reference
 * to it. The panel and the privacy button start inactive, so a later call has to show them.
 */
using System.Numerics;
using SparkleSalon.Content.Ads;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.FrontEnd;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Scenes;
using SparkleSalon.Game.Screens;

namespace SparkleSalon.Content.Scenes;

/// <summary>
/// The first scene: the salon behind a bar that fills while the game gets ready (the game scene is built
/// meanwhile), the terms dialog on the first launch, the ad manager with its loaders, and the remote values
/// that feed them.
/// </summary>
public static class ConsentScene
{
    public const string Name = "Consent";
    /// <summary>
    /// Goes into the fill's seconds, so it sets the pace of the waiting bar.
    /// </summary>
    public const float Waiting = 18f;
    /// <summary>
    /// These names appear both inside the label's link markup and in the link table, so sharing the
    /// constants keeps the two in step.
    /// </summary>
    public const string TermsLink = "terms", PrivacyLink = "privacy";

    /// <summary>
    /// Only stores a delegate: nothing is built until the scene is run, and each run wraps the
    /// catalogue in a new UiPieces.
    /// </summary>
    public static SceneDefinition Definition(SpriteCatalogue catalogue) => new(Name, scene => Build(scene, new UiPieces(catalogue)));

    static void Build(Scene scene, UiPieces ui)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().Background = Color.FromHex(Colours.Cream);

        AdsManagerBuilder.Build(scene);
        scene.CreateObject("RemoteValuesStart").AddComponent<StartRemoteValues>();
        scene.CreateObject("NextScene").AddComponent<PrepareNextScene>();

        var consent = scene.CreateObject("UserConsentManager").AddComponent<UserConsentManager>();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var background = Background(ui, canvas);
        var terms = TermsPanel(ui, canvas, consent);
        var privacy = ui.Button(canvas, canvas.AddComponent<ShowObject>(), nameof(ShowObject.Show), Screen.At(1216, 64), icon: "lock", shape: ButtonShape.Round);
        // The button above already calls Show on this component; the target set here is what that
        // call acts on.
        canvas.GetComponent<ShowObject>()!.target = terms;
        privacy.Name = "PrivacyButton";
        privacy.SetActive(false);
        // Fill sits two levels down, under Progress, hence the descendant search. Renaming it in
        // Background would make this line throw.
        background.FindDescendant("Fill")!.GetComponent<FillOverTime>()!.pausedWhileActive = terms;
        WaitingLife(ui, background, terms);

        consent.TermsPanel = terms;
        consent.PrivacyButton = privacy;
        consent.Background = background;
        consent.LoadingCaption = background.FindChild("Caption");
    }

    /// <summary>
    /// The names Fill and Caption given here are looked up by Build and WaitingLife, so change them
    /// together.
    /// </summary>
    static SceneObject Background(UiPieces ui, SceneObject canvas)
    {
        var background = ui.Picture(canvas, "Background", UiKit.Title(1), Vector3.Zero, Screen.Full);
        ui.Picture(background, "Logo", UiKit.Logo, Screen.At(640, 190));
        var bar = ui.Picture(background, "Progress", UiKit.ProgressBack, Screen.At(640, 600));
        ui.Picture(bar, "Fill", UiKit.ProgressFill, Vector3.Zero).AddComponent<FillOverTime>().seconds = Waiting;
        ui.Text(background, "Caption", "Opening the salon…", Screen.At(640, 548), Screen.Size(600, 50), 32, bold: true);
        return background;
    }

    /// <summary>
    /// Life while the salon opens: a sparkle rides the filling bar with a trail of glitter, and three hearts
    /// hop in a wave beneath it. All of it rests while the terms card waits for an answer.
    /// </summary>
    static void WaitingLife(UiPieces ui, SceneObject background, SceneObject terms)
    {
        var fill = background.FindDescendant("Fill")!;
        // The tip is a child of the fill, so its position is measured from the fill's centre,
        // where it starts.
        var tip = Sparkles.Add(ui, fill, Vector3.Zero, "Tip", order: DrawOrders.Decoration);
        ui.Picture(tip, "Sparkle", UiKit.Sparkle, Vector3.Zero, Screen.Size(44, 44));
        var emitter = tip.GetComponent<ParticleEmitter>()!;
        // Turned backwards, so the glitter trails over the part already filled.
        emitter.Direction = 180f;
        emitter.Spread = 70f;
        emitter.OwnRandom = true;
        UiPieces.Pulse(tip, by: 1.18f, seconds: 0.45f);
        UiPieces.Sway(tip, by: 45f, seconds: 0.7f);
        var rider = fill.AddComponent<FillTip>();
        (rider.fill, rider.tip, rider.pausedWhileActive) = (fill.GetComponent<Image>(), tip, terms);

        // The bar and the hoppers share the background as parent, so the bar's local position can
        // be used for them directly.
        var bar = fill.Parent!.Transform.LocalPosition;
        string[] hoppers = [UiKit.Heart, UiKit.Star, UiKit.Heart];
        for (var i = 0; i < hoppers.Length; i++)
        {
            // Offsets run -36, 0 and 36 across, 44 below the bar's centre; the hop offsets 0, 0.16
            // and 0.32 make the wave.
            var hopper = ui.Picture(background, $"Hop {i + 1}", hoppers[i], bar + Screen.Offset(-36 + 36 * i, 44), Screen.Size(26, 26));
            var hop = hopper.AddComponent<Hop>();
            (hop.offset, hop.pausedWhileActive) = (0.16f * i, terms);
        }
    }

    static SceneObject TermsPanel(UiPieces ui, SceneObject canvas, UserConsentManager consent)
    {
        // Dim, card and note all hang from this one object, so its active flag alone shows or
        // hides the whole question.
        var panel = canvas.CreateChild("TermsPanel");
        ui.Dim(panel, "Dim").SetActive(true);
        var card = ui.DialogCard(panel, "Card", "Welcome to Sparkle Salon!", "", Screen.Size(640, 420));
        card.SetActive(true);
        card.GetComponent<Engine.Animation.PositionTween>()!.PlayForward();

        var text = card.CreateChild("Terms");
        text.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var label = text.AddComponent<RichTextLabel>();
        // With the constants filled in, the first link reads [terms of use](terms); the table
        // below turns that name into an address.
        label.Text = $"Please read our [terms of use]({TermsLink}) and our [privacy policy]({PrivacyLink}). "
                     + "Do you agree to them and to ads picked for you?";
        label.FontSize = 28;
        label.Color = UiPieces.Ink;
        label.Size = Screen.Size(540, 150);
        var links = text.AddComponent<HrefManager>();
        links.hyperLinkDetails =
        [
            new HyperLinkDetails { hyperlinkName = TermsLink, hyperlinkURL = SalonLinks.TermsOfUse },
            new HyperLinkDetails { hyperlinkName = PrivacyLink, hyperlinkURL = SalonLinks.PrivacyPolicy },
        ];
        links.cannotOpenNote = PassingNotes.Add(ui, panel, PassingNotes.NoLinks, at: (640, 620));

        ui.YesNo(card, consent, nameof(UserConsentManager.OnClickYes), nameof(UserConsentManager.OnClickNo), "I agree", "No, thanks");
        // Switched off last, once the dim and card inside are on, so activating the panel brings
        // up both.
        panel.SetActive(false);
        return panel;
    }
}
