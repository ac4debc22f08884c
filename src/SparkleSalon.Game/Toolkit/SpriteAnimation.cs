/*
 * Steps mIndex by one each time the chosen clock passes mUpdate, the moment the next frame is due.
 * Play, ResetToBeginning and Update all draw through ShowFrame, which also sets that moment.
 * Enabled doubles as the play state, so pausing, running out of frames or finding nothing to draw
 * on all switch the component off.
 */
namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Flips through sprites at a frame rate (negative plays backwards, 0 freezes), looping or stopping on the
/// last frame shown. It plays while enabled.
/// </summary>
public sealed class SpriteAnimation : Component
{
    public int framerate = 20;
    public bool ignoreTimeScale = true;
    public bool loop = true;
    public Sprite[] frames = [];
    public SpriteRenderer? mSpriteRenderer;
    public Image? mImage;
    public int mIndex;
    public float mUpdate;

    public bool isPlaying => Enabled;

    public int framesPerSecond
    {
        get => framerate;
        set => framerate = value;
    }

    int Direction => framerate > 0 ? 1 : -1;

    float Now => (float)(ignoreTimeScale ? Clock.RealTime : Clock.Time);

    protected override void Start() => Play();

    public void Play()
    {
        if (frames.Length == 0) return;
        // A finished one-shot starts over, while one paused midway resumes: with 10 frames played
        // forwards, index 9 steps to 10 and goes back to 0.
        if (!Enabled && !loop && (mIndex + Direction < 0 || mIndex + Direction >= frames.Length))
            mIndex = framerate < 0 ? frames.Length - 1 : 0;
        Enabled = true;
        ShowFrame();
    }

    public void Pause() => Enabled = false;

    public void ResetToBeginning()
    {
        mIndex = framerate < 0 ? frames.Length - 1 : 0;
        ShowFrame();
    }

    protected override void Update()
    {
        if (frames.Length == 0)
        {
            Enabled = false;
            return;
        }
        if (framerate == 0) return;
        var now = Now;
        if (mUpdate >= now) return;
        mUpdate = now;
        var next = mIndex + Direction;
        // Stops before mIndex changes, so the last frame stays on screen.
        if (!loop && (next < 0 || next >= frames.Length))
        {
            Enabled = false;
            return;
        }
        // The remainder of a negative number is negative in C#, so the length is added: with 5
        // frames, -1 becomes 4.
        mIndex = ((next % frames.Length) + frames.Length) % frames.Length;
        ShowFrame();
    }

    void ShowFrame()
    {
        // The target is looked up once and kept; a SpriteRenderer wins over an Image.
        if (mSpriteRenderer is null && mImage is null)
        {
            mSpriteRenderer = Owner.GetComponent<SpriteRenderer>();
            if (mSpriteRenderer is null) mImage = Owner.GetComponent<Image>();
            if (mSpriteRenderer is null && mImage is null)
            {
                Enabled = false;
                return;
            }
        }
        // At 20 frames a second the next is due 0.05 seconds from now. Counting from now means a
        // late update shows one frame rather than catching up.
        if (framerate != 0) mUpdate = Now + Math.Abs(1f / framerate);
        if (mSpriteRenderer is not null) mSpriteRenderer.Sprite = frames[mIndex];
        if (mImage is not null) mImage.Sprite = frames[mIndex];
    }
}
