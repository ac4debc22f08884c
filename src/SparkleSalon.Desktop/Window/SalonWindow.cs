using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Input;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;
using Vector2 = System.Numerics.Vector2;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// The game's window: a MonoGame loop that feeds the mouse, touch and keys to the world, runs its frame,
/// draws its draw list letterboxed into the window and hands the finished frame to end-of-frame callbacks.
/// The mouse (or the first finger) is the pointer, every press, release and move of it in order; Escape and
/// the mouse's back button are the back key; F11 toggles fullscreen. A gamepad, or the arrow keys with
/// Space or Enter, play the same pointer through a pointer of their own, drawn over the frame; the pad's B
/// is the back key too. The picture always follows the window's real size. While a new panel's pictures are
/// still coming (a few frames), the window keeps showing the last frame it drew; the game and its input go
/// on meanwhile. The world steps 60 times a second of wall time, whatever the frame rate. When the player plays, the loop runs at most 60 frames a second,
/// and a frame that would show what the last one showed is not drawn.
/// </summary>
public sealed class SalonWindow : Microsoft.Xna.Framework.Game, IFrameCapture
{
    readonly GraphicsDeviceManager graphics;
    readonly Func<SalonWindow, (World World, PictureStore Pictures)> attach;
    readonly Sdl sdl = Sdl.Load() ?? throw new InvalidOperationException("SDL, which the window runs on, could not be loaded.");
    readonly SdlEventWatch pointerEvents;
    readonly PointerTranslator pointer = new();
    readonly PadPointer pad = new();
    readonly System.Diagnostics.Stopwatch sincePadRead = new();
    readonly FullscreenToggle fullscreen;
    readonly bool startFullscreen;
    readonly SdlRectangle? startPlace;
    readonly HashSet<Keys> keysHeld = [];
    List<SdlPointerEvent> arrived = [];
    bool backAsked;
    bool fullscreenAsked;
    World world = null!;
    PictureStore pictures = null!;
    SpriteBatchRenderer? renderer;
    readonly System.Diagnostics.Stopwatch frameWork = new();
    readonly HeapKeeper heap = new();
    readonly FramePacer pacer = new();
    readonly StillFrame still = new();
    readonly WorldSteps steps = new();

    /// <summary>
    /// Opens the window at once; <paramref name="attach"/> hands over the game to play in it, when the
    /// window is ready for it, so that the game can be put together while the window opens. A
    /// <paramref name="place"/> kept from an earlier start is taken, brought onto a screen if it lies off them all.
    /// </summary>
    public SalonWindow(int width, int height, bool fullscreen, Func<SalonWindow, (World World, PictureStore Pictures)> attach, SdlRectangle? place = null)
    {
        this.attach = attach;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Sparkle Salon";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        Window.KeyDown += (_, key) => OnKey(key.Key, down: true);
        Window.KeyUp += (_, key) => OnKey(key.Key, down: false);
        Window.KeyDown += (_, key) => OnPadKey(key.Key, down: true);
        Window.KeyUp += (_, key) => OnPadKey(key.Key, down: false);
        pointerEvents = new SdlEventWatch(sdl);
        this.fullscreen = new FullscreenToggle(sdl);
        startFullscreen = fullscreen;
        startPlace = place;
        Activated += (_, _) => Events.RaiseFocusGained();
        Deactivated += (_, _) => Events.RaiseFocusLost();
    }

    public WindowEvents Events { get; } = new();

    /// <summary>Runs before each frame; answering false closes the window (a script or a screenshot is done).</summary>
    public Func<bool>? BeforeFrame { get; set; }

    /// <summary>
    /// While true the real mouse and keyboard are ignored (a script is playing). A script's run also draws
    /// every frame: it is a test of the game, not play.
    /// </summary>
    public bool InputFromScript { get; set; }

    /// <summary>With <see cref="InputFromScript"/>, the gamepad still plays: a script plays through a pad of its own.</summary>
    public bool PadFromScript { get; set; }

    /// <summary>Where the pad's pointer is, in window pixels.</summary>
    public Vector2 PadPosition => pad.Position;

    /// <summary>The frames drawn, and the frames run but not drawn because they showed what the last one showed.</summary>
    public (int Drawn, int Still) Frames => (framesDrawn, stillFrames);

    /// <summary>The sixtieths of a second the world has run, 60 for each second the window was open.</summary>
    public long Steps => steps.Taken;

    int framesDrawn, stillFrames;

    public SpriteBatchRenderer? Renderer => renderer;

    /// <summary>Runs after every frame, drawn or left as the screen already shows it.</summary>
    public event Action? FrameShown;

    /// <summary>The window's place and size on the screen.</summary>
    public SdlRectangle ScreenBounds => sdl.WindowBounds(Window.Handle);

    public bool IsFullscreen => fullscreen.IsFullscreen;

    /// <summary>The window's place and size when not fullscreen: where F11 brings it back to.</summary>
    public SdlRectangle WindowedBounds => fullscreen.Windowed ?? ScreenBounds;

    /// <summary>Runs when the player has turned fullscreen on or off.</summary>
    public event Action? FullscreenToggled;

    /// <summary>Runs as the window closes, while it is still on the screen.</summary>
    public event Action? Closing;

    /// <summary>Runs once, when the first frame has been drawn.</summary>
    public Action? FirstFrameDrawn { get; set; }

    /// <summary>When set, each frame's work in milliseconds (update and draw, not the wait for vsync) is added.</summary>
    public List<double>? FrameWork { get; set; }

    /// <summary>With <see cref="FrameWork"/>, the bytes this thread allocated in each frame.</summary>
    public List<long>? FrameAllocations { get; set; }

    long allocatedBefore;
    bool drawn;

    public ScreenView View => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Initialize()
    {
        // The drawing gets ready first: on a first start the game is still being put together meanwhile.
        base.Initialize();
        if (startPlace is { } place) sdl.SetWindowBounds(Window.Handle, WindowPlace.OntoScreens(place, sdl.Displays()));
        if (startFullscreen) fullscreen.Toggle(Window.Handle);
        (world, pictures) = attach(this);
        renderer!.Pictures = pictures;
        Events.ConnectTo(world);
        world.Screen = View;
        world.Capture = this;
    }

    protected override void LoadContent()
    {
        renderer = new SpriteBatchRenderer(GraphicsDevice);
        renderer.Prime();
        // The window opened at a default size and was then resized; the GL driver learns the new size of
        // its surface at a swap, so one is made now and the first frame fills the window.
        GraphicsDevice.Present();
    }

    protected override void Update(GameTime gameTime)
    {
        // What runs before the frame (a script's next lines) is not the frame's work.
        if (BeforeFrame is { } before && !before())
        {
            Exit();
            return;
        }
        // A script's frames are paced too: each of its frames is a step of the world, as the player's are.
        // Those before the first frame drawn are not: nothing is on screen yet, and it shows once it is ready.
        if (drawn) pacer.Wait();
        if (pointerEvents.TakeUncovered()) still.Forget();
        frameWork.Restart();
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        if (sdl.IsMinimized(Window.Handle)) Events.RaiseMinimized();
        else Events.RaiseRestored();
        FollowWindowSize();
        ReadInput();
        RunSteps();
        if (world.IsShutDown) Exit();
        base.Update(gameTime);
    }

    /// <summary>
    /// Runs the time due since the last frame as one step of the world: a late frame's step is as many
    /// sixtieths of a second as it owes. One step, not several, because the frame's input is all the hand did
    /// meanwhile: steps without it would tell the tools the hand stood still.
    /// </summary>
    void RunSteps()
    {
        // The frames before the first one drawn each take their step all the same, as paced ones would.
        var due = steps.Due(atLeastOne: InputFromScript || !drawn);
        if (due > 0) world.RunFrame(due * WorldSteps.Step);
    }

    protected override bool BeginDraw()
    {
        // A frame that still waits after a while is drawn whole: the screen is never left behind for long.
        if (renderer!.Prepare(world, View, wholeAtOnce: !drawn || waiting.Elapsed > LongestWait))
        {
            waiting.Reset();
            if (!ShowsTheLastFrame()) return base.BeginDraw();
            stillFrames++;
            world.FinishFrame();
            FrameShown?.Invoke();
            heap.Tend();
            EndFrameWork();
            return false;
        }
        waiting.Start();
        EndFrameWork();
        return false;
    }

    /// <summary>
    /// Whether the frame may be left undrawn: it shows what is on screen already, and nobody waits to read
    /// or hear of a frame drawn (a capture, a screenshot, the first frame).
    /// </summary>
    bool ShowsTheLastFrame() =>
        !InputFromScript && drawn && afterFrame is null && FirstFrameDrawn is null && !world.HasEndOfFrameWork
        && still.Shows(renderer!.List, View, world.MainCamera, pictures.Scale);

    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(0.25);
    readonly System.Diagnostics.Stopwatch waiting = new();

    protected override void Draw(GameTime gameTime)
    {
        renderer!.Draw(world, View);
        still.Remember(renderer.List, View, world.MainCamera, pictures.Scale);
        framesDrawn++;
        if (FirstFrameDrawn is { } first)
        {
            FirstFrameDrawn = null;
            first();
        }
        world.FinishFrame();
        base.Draw(gameTime);
        drawn = true;
        FrameShown?.Invoke();
        heap.Tend();
        EndFrameWork();
        if (afterFrame is { } after)
        {
            afterFrame = null;
            after();
        }
    }

    Action? afterFrame;

    /// <summary>
    /// Runs once after the next frame has been drawn, outside its measured work: what a script or a test
    /// does with the frame (a screenshot) is not the game's own work.
    /// </summary>
    public void AfterNextFrame(Action action) => afterFrame += action;

    void EndFrameWork()
    {
        FrameWork?.Add(frameWork.Elapsed.TotalMilliseconds);
        FrameAllocations?.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Closing?.Invoke();
        world?.Shutdown();
        base.OnExiting(sender, args);
    }

    /// <summary>Plays another world from the next frame on: the soak starts the game again after a quit.</summary>
    public void Replace(World next)
    {
        world = next;
        still.Forget();
        Events.ConnectTo(next);
        next.Screen = View;
        next.Capture = this;
    }

    public CapturedFrame Capture()
    {
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        // The back buffer is read straight into the frame's bytes (RGBA, as the colour format lays them out):
        // a capture allocates one screen's worth, not two.
        var bytes = new byte[width * height * 4];
        GraphicsDevice.GetBackBufferData(bytes);
        MakeOpaque(bytes);
        return new CapturedFrame(width, height, bytes);
    }

    /// <summary>The game area drawn again without the banner: call it at the end of a frame, as a capture.</summary>
    public CapturedFrame CaptureGamePicture()
    {
        var frame = renderer!.DrawGamePicture(world, View);
        MakeOpaque(frame.Pixels);
        return frame;
    }

    /// <summary>Sets every pixel's alpha byte to 255, a vector of pixels at a time (a capture is in its frame).</summary>
    static void MakeOpaque(byte[] rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        var alpha = new Vector<uint>(BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu);
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        for (var i = 0; i < vectors.Length; i++) vectors[i] |= alpha;
        for (var i = vectors.Length * Vector<uint>.Count; i < pixels.Length; i++) pixels[i] |= alpha[0];
    }

    public byte[] Encode(CapturedFrame frame, ImageFormat format, int quality = 90) => FrameEncoder.Encode(frame, format, quality);

    /// <summary>Hands the events that came since the last frame to the game, unless a script is playing.</summary>
    void ReadInput()
    {
        arrived = pointerEvents.Take(arrived);
        if (fullscreenAsked)
        {
            fullscreenAsked = false;
            fullscreen.Toggle(Window.Handle);
            FullscreenToggled?.Invoke();
        }
        var back = backAsked;
        backAsked = false;
        var size = new Vector2(View.WindowWidth, View.WindowHeight);
        if (!InputFromScript || PadFromScript) ReadPad(size);
        if (!InputFromScript)
        {
            foreach (var e in arrived) pointer.Translate(e, size, world.Input);
            if (arrived.Count > 0) pad.OnMouse();
            if (back) world.Input.PressBack();
        }
        ShowPad();
    }

    /// <summary>The first pad connected moves the pad's pointer, and the arrow keys do too.</summary>
    void ReadPad(Vector2 size)
    {
        var state = default(GamePadState);
        for (var i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            state = GamePad.GetState(i, GamePadDeadZone.Circular);
            if (state.IsConnected) break;
        }
        pad.Read(state.IsConnected ? state : default, sincePadRead.Elapsed.TotalSeconds, size, View.Scale, world.Input);
        sincePadRead.Restart();
    }

    void ShowPad()
    {
        if (pad.TakeChanged()) still.Forget();
        renderer!.Cursor.Visible = pad.Visible;
        renderer.Cursor.Position = pad.Position;
        renderer.Cursor.Pressed = pad.Pressed;
        // The desktop's arrow stays away while the pad's pointer shows: one pointer on screen at a time.
        if (IsMouseVisible == pad.Visible) IsMouseVisible = !pad.Visible;
    }

    void OnPadKey(Keys key, bool down)
    {
        if (!InputFromScript) pad.OnKey(key, down);
    }

    // MonoGame's buffered key events hear every press, however short; a key held down repeats its press,
    // which is not a new one.
    void OnKey(Keys key, bool down)
    {
        if (!down)
        {
            keysHeld.Remove(key);
            return;
        }
        if (!keysHeld.Add(key)) return;
        if (key == Keys.Escape) backAsked = true;
        if (key == Keys.F11) fullscreenAsked = true;
    }

    /// <summary>The back buffer, and so the letterbox, takes the window's real size whenever it differs.</summary>
    void FollowWindowSize()
    {
        if (GraphicsDevice is null) return;
        var bounds = sdl.WindowBounds(Window.Handle);
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        var presentation = GraphicsDevice.PresentationParameters;
        if (presentation.BackBufferWidth != bounds.Width || presentation.BackBufferHeight != bounds.Height)
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        if (world is not null && world.Screen != View) world.Screen = View;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            pointerEvents.Dispose();
            renderer?.Dispose();
        }
        base.Dispose(disposing);
    }
}
