using SparkleSalon.Engine.Animation;

namespace SparkleSalon.Tests.Animation;

/// <summary>The target of tween finished notifications in the tests: counts them and keeps what they carried.</summary>
sealed class FinishListener : Component
{
    public int finished;
    public SceneObject? argument;
    public Tween? tween;

    public void OnFinished() => finished++;

    public void OnFinishedWith(SceneObject towel)
    {
        finished++;
        argument = towel;
    }

    public void OnTweenFinished(Tween finishedTween)
    {
        finished++;
        tween = finishedTween;
    }

    /// <summary>Sends the tween back the way it came, as a dialog that slides in and out again does.</summary>
    public void SendBack(Tween finishedTween)
    {
        finished++;
        if (finishedTween.IsForward) finishedTween.PlayReverse();
    }
}
