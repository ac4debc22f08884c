using System.Globalization;
using System.Numerics;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// Can the player still get out? As a player would: close a full-screen ad through its close button,
/// else answer Yes on a dialog that asks to leave, else press back; until the hub or the start screen is
/// on top with no ad over it, within ten seconds of frames. A check that falls in the consent scene first
/// waits for it to move on by itself (answering the terms if they are asked, closing its app-open ad).
/// </summary>
public sealed class EscapeCheck(MonkeyLaunch launch, Random random)
{
    public const double Seconds = 10;
    public const double ConsentSeconds = 40;

    static readonly Selector LeaveButton = Selector.Parse("@Yes");
    static readonly Selector[] TermsAnswers = [Selector.Parse("@OnClickYes"), Selector.Parse("@OnClickNo")];

    int frames;

    public void Run()
    {
        var consentBudget = FramesFor(ConsentSeconds);
        while (launch.InConsentScene && !launch.IsOver)
        {
            if (frames >= consentBudget) throw Stuck($"the consent scene did not move on in {ConsentSeconds} s");
            if (!CloseAd() && !Answer(random.Next(2))) Step(1);
        }

        var budget = frames + FramesFor(Seconds);
        // A Yes that did not lead anywhere (covered, still sliding in) is not pressed a third time: back is.
        var (yesPressed, stateAtYes) = (0, launch.State);
        while (true)
        {
            var ad = launch.Network.IsShowingFullScreenAd;
            if (!ad && launch.State is GameState.LevelSelectionScene or GameState.StartGameScene) return;
            if (frames >= budget) throw Stuck($"no way out in {Seconds} s");
            if (ad)
            {
                if (!CloseAd()) Step(1);
            }
            else if ((yesPressed < 2 || launch.State != stateAtYes) && TopmostInWindow(LeaveButton) is { } yes)
            {
                yesPressed = launch.State == stateAtYes ? yesPressed + 1 : 1;
                stateAtYes = launch.State;
                Note($"Yes on '{yes.Path}'");
                Click(yes);
                Step(30);
            }
            else
            {
                Note("back");
                launch.World.Input.PressBack();
                Step(31);
            }
        }
    }

    bool CloseAd()
    {
        if (!launch.Network.IsShowingFullScreenAd || !launch.Network.IsCloseButtonShown) return false;
        var close = launch.World.FindObjectOfType<CloseAdButton>()?.Owner ?? throw Stuck("the ad's close button shows, but there is none to press");
        Note("close the ad");
        Click(close);
        Step(5);
        return true;
    }

    bool Answer(int which)
    {
        if (TopmostInWindow(TermsAnswers[which]) is not { } answer) return false;
        Note($"answer the terms with '{answer.Path}'");
        Click(answer);
        Step(5);
        return true;
    }

    SceneObject? TopmostInWindow(Selector selector)
    {
        foreach (var match in selector.Matches(launch.World))
        {
            var point = launch.Driver.WindowPositionOf(match);
            if (point.X >= 0 && point.Y >= 0 && point.X < launch.World.Screen.WindowWidth && point.Y < launch.World.Screen.WindowHeight) return match;
        }
        return null;
    }

    // Each step goes to the developer log, so that a failure shows what the check tried.
    void Note(string step) => launch.World.Log.Info($"Soak check: {step} (the state is {launch.State?.ToString() ?? "none"}).");

    int FramesFor(double seconds) => launch.FramesFor(seconds);

    void Click(SceneObject obj)
    {
        var point = launch.Driver.WindowPositionOf(obj);
        launch.World.Input.SetPointer(point, true);
        Step(1);
        launch.World.Input.SetPointer(point, false);
        Step(1);
    }

    void Step(int count)
    {
        launch.Frames(count);
        frames += count;
    }

    MonkeyFailure Stuck(string what)
    {
        var state = launch.State?.ToString() ?? launch.World.ActiveScene?.Name ?? "(no scene)";
        var ad = launch.Network.IsShowingFullScreenAd ? (launch.Network.IsCloseButtonShown ? ", an ad with its close button" : ", an ad without its close button") : "";
        var screen = launch.World.Screen;
        var centre = launch.World.GetSystem<EventSystem>()?.TopmostAt(launch.World, new Vector2(screen.WindowWidth / 2f, screen.WindowHeight / 2f));
        return new MonkeyFailure(string.Create(CultureInfo.InvariantCulture,
            $"stuck: {what} (the state is {state}{ad}; a touch at the centre goes to '{centre?.Path ?? "nothing"}')"));
    }
}
