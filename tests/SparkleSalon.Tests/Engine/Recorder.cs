/*
 * Serves as the probe of the lifecycle and scene tests. Start and Update entries carry the frame
 * number, so a journal shows both order and timing; the other steps are written without it.
 */
namespace SparkleSalon.Tests.Engine;

/// <summary>Writes each lifecycle step it receives, with its label, into a shared journal.</summary>
sealed class Recorder : Component
{
    public List<string> journal = [];
    public string label = "";

    protected override void Awake() => journal.Add($"{label}.Awake");

    protected override void OnEnable() => journal.Add($"{label}.OnEnable");

    protected override void Start() => journal.Add($"{label}.Start@{Clock.FrameCount}");

    protected override void Update() => journal.Add($"{label}.Update@{Clock.FrameCount}");

    protected override void OnDisable() => journal.Add($"{label}.OnDisable");

    protected override void OnDestroy() => journal.Add($"{label}.OnDestroy");

    protected override void OnApplicationPause(bool paused) => journal.Add($"{label}.Pause({paused})");

    public static Recorder On(SceneObject obj, List<string> journal, string label)
    {
        // Journal and label are set before attaching, because on a live object AddComponent runs
        // Awake straight away.
        var recorder = new Recorder { journal = journal, label = label };
        obj.AddComponent(recorder);
        return recorder;
    }
}
