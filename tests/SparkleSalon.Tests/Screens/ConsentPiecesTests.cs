/*
 * Checks the small parts around the consent screen: the links in its text, the consent manager
 * outside the first scene, and the splash that leads on. The first test plays the real front end
 * through FrontEndRun; the others build only the objects they need in Fixture, a world of three
 * empty scenes. The Driver moves time on, and results are read from the recorded URLs, the saved
 * preferences and the active scene.
 */
using SparkleSalon.Content.Ads;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Screens;
using SparkleSalon.Platform;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

public class ConsentPiecesTests
{
    [Theory]
    [InlineData(ConsentScene.TermsLink, SalonLinks.TermsOfUse)]
    [InlineData(ConsentScene.PrivacyLink, SalonLinks.PrivacyPolicy)]
    public void A_link_in_the_terms_opens_its_page_also_after_the_text_was_hidden_and_shown(string link, string url)
    {
        using var folder = new TempFolder();
        using var game = new FrontEndRun(folder.Path);
        game.Driver.Wait(0.5);
        var terms = game.Named("Terms");

        // Hidden and shown again with no frame between; the single frame after it runs before the
        // click.
        terms.SetActive(false);
        terms.SetActive(true);
        game.Driver.Frames(1);
        game.Driver.ClickLink(terms, link);

        // The list must hold exactly one address, so a click handled twice after the text came
        // back would fail here too.
        Assert.Equal([url], game.App.OpenedUrls);
    }

    [Fact]
    public void Links_open_the_first_page_of_their_name_and_an_unknown_name_opens_nothing()
    {
        using var fixture = new Fixture(buildIndex: 0);
        var links = fixture.Scene.CreateObject("Text");
        links.AddComponent<RichTextLabel>().Text = "[a](same) [b](other)";
        // Two entries share one name and the first must win, while the label's second link,
        // "other", has no entry at all.
        links.AddComponent<HrefManager>().hyperLinkDetails =
        [
            new HyperLinkDetails { hyperlinkName = "same", hyperlinkURL = "https://first.example.com" },
            new HyperLinkDetails { hyperlinkName = "same", hyperlinkURL = "https://second.example.com" },
        ];
        fixture.Driver.Frames(1);

        // The unknown name goes straight to the manager, but "same" is raised on the label, which
        // also proves that the manager listens to it. One recorded address at the end covers both
        // calls.
        links.GetComponent<HrefManager>()!.OnHrefClick("unknown");
        links.GetComponent<RichTextLabel>()!.onLinkClick.Invoke("same");

        Assert.Equal(["https://first.example.com"], fixture.App.OpenedUrls);
    }

    [Fact]
    public void Outside_the_first_scene_the_consent_manager_offers_the_privacy_button_and_an_answer_loads_no_scene()
    {
        using var fixture = new Fixture(buildIndex: 1);
        var (consent, terms, privacy, background) = fixture.ConsentManager();
        fixture.Driver.Frames(2);
        // The fixture made the background visible and the privacy button hidden, so both states
        // here are the manager's doing; the terms simply stay hidden.
        Assert.Equal((false, true, false), (background.ActiveSelf, privacy.ActiveSelf, terms.ActiveSelf));

        // The terms are shown by hand, so that the answer has something to close.
        terms.SetActive(true);
        consent.OnClickYes();
        // Twenty seconds leave room for a delayed scene load to show itself before the active
        // scene is checked.
        fixture.Driver.Wait(20);

        Assert.Equal(1, fixture.World.Prefs.GetInt(PrefsKeys.UserConsent));
        Assert.True(consent.userConsent);
        Assert.False(terms.ActiveSelf);
        Assert.Equal(1, fixture.World.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void Splash_loads_the_scene_named_Sample_twelve_seconds_after_it_starts()
    {
        using var fixture = new Fixture(buildIndex: 0);
        fixture.Scene.CreateObject("Splash").AddComponent<Splash>();

        // Looks at 11.9 and at 12.1 seconds, on either side of the twelve. Sample has build index
        // 2, so a splash that merely loaded the next index would land in "Later" and fail.
        fixture.Driver.Wait(11.9);
        Assert.Equal("Splash", fixture.World.ActiveScene!.Name);
        fixture.Driver.Wait(0.2);
        Assert.Equal("Sample", fixture.World.ActiveScene!.Name);
    }

    /// <summary>A small world of three empty scenes, started on the one of the given index, with an ad manager.</summary>
    sealed class Fixture : IDisposable
    {
        public Fixture(int buildIndex)
        {
            App = new RecordingAppServices(RecordingAppServices.FreshDataFolder(), Log);
            World = new World(new WorldOptions
            {
                Log = Log,
                App = App,
                Scenes = new BuildList([new SceneDefinition("Splash", _ => { }), new SceneDefinition("Later", _ => { }), new SceneDefinition("Sample", _ => { })]),
            });
            // The world must start before the ad manager is built, because Scene reads the active
            // scene. The index picks from the list above: 0 is Splash, 1 is Later, 2 is Sample.
            World.Start(buildIndex);
            AdsManagerBuilder.Build(Scene);
            Driver = new Driver(World);
        }

        public Log Log { get; } = new();

        public RecordingAppServices App { get; }

        public World World { get; }

        /// <summary>
        /// Read anew at each use, so after a scene load it gives the new scene.
        /// </summary>
        public Scene Scene => World.ActiveScene!;

        public Driver Driver { get; }

        /// <summary>
        /// Wires the manager's fields after adding it but before any frame runs, so call this
        /// before moving the Driver.
        /// </summary>
        public (UserConsentManager, SceneObject Terms, SceneObject Privacy, SceneObject Background) ConsentManager()
        {
            var consent = Scene.CreateObject("UserConsentManager").AddComponent<UserConsentManager>();
            consent.TermsPanel = Scene.CreateObject("TermsPanel");
            consent.TermsPanel.SetActive(false);
            consent.PrivacyButton = Scene.CreateObject("PrivacyButton");
            consent.PrivacyButton.SetActive(false);
            consent.Background = Scene.CreateObject("Background");
            return (consent, consent.TermsPanel, consent.PrivacyButton, consent.Background);
        }

        public void Dispose()
        {
            // The world shuts down first, and its platform services are then looked up through it
            // and disposed.
            World.Shutdown();
            PlatformServices.Of(World).Dispose();
        }
    }
}
