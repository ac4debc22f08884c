namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Glides the camera to a point while changing its size (0.8 of the way per second, 1.25 s a move), and back
/// to where it started; once back it removes itself.
/// </summary>
public sealed class CameraZoom : Component
{
    const float Rate = 0.04f * 20f;
    const float CameraZ = -10f;

    public Vector3 toPosition;
    public float value;
    public Vector3 initialPos;
    public float initialvalue;
    public bool doZoomIn;
    public float t;
    public float pos_t;
    public Camera? cache_camera;
    public float init_ortho;
    public Vector3 lastPosition;

    public void ZoomIn()
    {
        t = 0f;
        doZoomIn = true;
    }

    public void ZoomOut()
    {
        t = 0f;
        doZoomIn = false;
    }

    protected override void Start()
    {
        cache_camera = Owner.GetComponent<Camera>();
        initialvalue = init_ortho = cache_camera!.OrthographicSize;
        initialPos = lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        var camera = cache_camera!;
        var target = doZoomIn ? toPosition : initialPos;
        var sizeTarget = doZoomIn ? value : initialvalue;

        if (!Approximately(Transform.Position, target))
        {
            Transform.Position = new Vector3(Lerp(lastPosition.X, target.X, pos_t), Lerp(lastPosition.Y, target.Y, pos_t), CameraZ);
            camera.OrthographicSize = Lerp(init_ortho, sizeTarget, t);
            t += Clock.DeltaTime * Rate;
            pos_t += Clock.DeltaTime * Rate;
            return;
        }

        var arrived = Transform.Position;
        lastPosition = new Vector3(arrived.X, arrived.Y, CameraZ);
        init_ortho = camera.OrthographicSize;
        t = pos_t = 0f;
        if (!doZoomIn) DestroySelf();
    }

    static float Lerp(float a, float b, float f) => a + (b - a) * Math.Clamp(f, 0f, 1f);

    // Vectors count as equal when they are less than 1e-5 apart, as engines compare positions.
    static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
