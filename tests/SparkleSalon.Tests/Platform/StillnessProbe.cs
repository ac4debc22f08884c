using System.Collections;
using SparkleSalon.Engine.Timing;

namespace SparkleSalon.Tests.Platform;

/// <summary>Counts everything of the game that runs over time: per-frame steps, a delayed call, a real-time routine, and pause notices.</summary>
sealed class StillnessProbe : Component
{
    public int updates;
    public int routineSteps;
    public int delayedCalls;
    public List<bool> pauses = [];

    protected override void Start()
    {
        Schedule(nameof(Delayed), 0.5f);
        StartRoutine(EveryRealSecondTenth());
    }

    protected override void Update() => updates++;

    protected override void OnApplicationPause(bool paused) => pauses.Add(paused);

    public void Delayed()
    {
        delayedCalls++;
        Schedule(nameof(Delayed), 0.5f);
    }

    IEnumerator EveryRealSecondTenth()
    {
        while (true)
        {
            routineSteps++;
            yield return Wait.RealSeconds(0.1f);
        }
    }
}
