using System.Collections;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Screens;

/// <summary>
/// Asks once whether the player accepts the terms and personalised ads, stores the answer, hands it to the
/// ad manager and, in the first scene, moves on to the next one after an app-open ad. Elsewhere it only
/// offers the privacy button through which the player can answer again.
/// </summary>
public sealed class UserConsentManager : Component
{
    const float AppOpenAfter = 15f, NextSceneAfter = 3f;

    public SceneObject TermsPanel = null!;
    public SceneObject PrivacyButton = null!;
    public SceneObject Background = null!;

    /// <summary>Says that the salon is opening; it waits with the bar while the terms are asked, hidden under their card.</summary>
    public SceneObject? LoadingCaption;
    public bool userConsent;

    bool InFirstScene => World.ActiveScene?.BuildIndex == 0;

    protected override void Start()
    {
        if (!InFirstScene)
        {
            Background.SetActive(false);
            PrivacyButton.SetActive(true);
            return;
        }
        if (World.Prefs.GetInt(PrefsKeys.TermsShown) == 0)
        {
            TermsPanel.SetActive(true);
            LoadingCaption?.SetActive(false);
            return;
        }
        Apply(World.Prefs.GetInt(PrefsKeys.UserConsent) != 0);
        StartRoutine(LoadNextScene());
    }

    public void OnClickYes() => Answer(true);

    public void OnClickNo() => Answer(false);

    public IEnumerator LoadNextScene()
    {
        yield return Wait.Seconds(AppOpenAfter);
        GameServices.Of(World).Ads?.ShowAppOpen();
        yield return Wait.Seconds(NextSceneAfter);
        World.LoadScene(World.ActiveScene!.BuildIndex + 1);
    }

    void Answer(bool agree)
    {
        World.Prefs.SetInt(PrefsKeys.UserConsent, agree ? 1 : 0);
        World.Prefs.SetInt(PrefsKeys.TermsShown, 1);
        // Saved at once: a game closed before the next scene would otherwise forget the answer and ask again.
        World.Prefs.Save();
        Apply(agree);
        TermsPanel.SetActive(false);
        LoadingCaption?.SetActive(true);
        if (InFirstScene) StartRoutine(LoadNextScene());
    }

    void Apply(bool agree)
    {
        userConsent = agree;
        Log.Info("User consent: " + userConsent, this);
        var ads = GameServices.Of(World).Ads ?? throw new InvalidOperationException("There is no ad manager to hand the consent to.");
        ads.initialize(userConsent);
    }
}
