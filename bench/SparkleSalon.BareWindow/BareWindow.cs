/*
 * Opens a bare MonoGame window and records how long each frame's own work takes. LoadContent
 * builds the texture and start positions and starts the run clock; after that Update moves the
 * sprites and Draw paints them. The work stopwatch spans the two, restarted at the top of Update
 * and read at the end of Draw. The times gather in memory and reach the disk only in OnExiting.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SparkleSalon.BareWindow;

/// <summary>
/// The floor the game's window is measured against: a plain MonoGame window that clears the screen and
/// draws N sprites from one texture with one sprite batch, nothing else; paced, at most 60 frames a second.
/// </summary>
public sealed class BareWindow : Game
{
    readonly int sprites;
    readonly double seconds;
    readonly string? frameTimes;
    readonly Stopwatch work = new();
    /// <summary>
    /// Room for 65,536 times up front, about 18 minutes at 60 frames a second, so that growing the
    /// list does not disturb a shorter run.
    /// </summary>
    readonly List<double> frames = new(1 << 16);
    readonly Stopwatch running = new();
    SpriteBatch? batch;
    Texture2D? texture;
    Vector2[] positions = [];

    public BareWindow(int sprites, double seconds, string? frameTimes, bool paced = false)
    {
        this.sprites = sprites;
        this.seconds = seconds;
        this.frameTimes = frameTimes;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = true };
        // MonoGame's fixed step sleeps out the rest of each sixtieth: the same cap the game's window keeps.
        IsFixedTimeStep = paced;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        texture = new Texture2D(GraphicsDevice, 60, 60);
        var pixels = new Color[60 * 60];
        // i % 60 is the column and i / 60 the row, which gives a gold disc of radius 28 on a
        // transparent square.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = Vector2.Distance(new Vector2(i % 60, i / 60), new Vector2(30, 30)) < 28 ? Color.Gold : Color.Transparent;
        texture.SetData(pixels);
        // Spread by index, not at random, so runs with the same count start alike: sprite 40
        // starts at (280, 200).
        positions = Enumerable.Range(0, sprites).Select(i => new Vector2(i * 37 % 1200, i * 53 % 640)).ToArray();
        running.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        work.Restart();
        var dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        for (var i = 0; i < positions.Length; i++)
        {
            // Seven speeds, 50 to 110 pixels a second: sprite 8 moves at 60.
            positions[i].X += (50 + i % 7 * 10) * dt;
            if (positions[i].X > 1280) positions[i].X = -60;
        }
        if (seconds > 0 && running.Elapsed.TotalSeconds >= seconds) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Cornsilk);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        foreach (var p in positions) batch.Draw(texture, p, Color.White);
        batch.End();
        base.Draw(gameTime);
        // Read before the frame is presented, so a wait for vsync there is not counted.
        frames.Add(work.Elapsed.TotalMilliseconds);
        if (frames.Count == 1)
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"First frame {sinceStart.TotalMilliseconds:0} ms after the process started.");
            if (seconds <= 0) Exit();
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (frameTimes is not null)
            File.WriteAllLines(frameTimes, frames.Select(ms => ms.ToString("0.000", CultureInfo.InvariantCulture)));
        base.OnExiting(sender, args);
    }
}
