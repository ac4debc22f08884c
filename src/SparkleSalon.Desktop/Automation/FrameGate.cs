namespace SparkleSalon.Desktop.Automation;

/// <summary>
/// Lets a script written as straight-line code drive the window's loop: the script runs on its own thread
/// and hands over to the window for each frame, and the window hands back after it. Exactly one of them
/// runs at any moment, so the world is never touched by both at once.
/// </summary>
public sealed class FrameGate : IDisposable
{
    readonly SemaphoreSlim scriptTurn = new(0);
    readonly SemaphoreSlim windowTurn = new(0);
    Thread? script;
    volatile bool finished;
    volatile bool closed;

    public bool IsFinished => finished;

    /// <summary>Script side: let the window run this many frames.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (closed) throw new GameClosedException();
            windowTurn.Release();
            scriptTurn.Wait();
            if (closed) throw new GameClosedException();
        }
    }

    /// <summary>Window side, before each frame: let the script prepare it; false once the script is done.</summary>
    public bool BeforeFrame(Action body)
    {
        if (script is null)
        {
            script = new Thread(() =>
            {
                try
                {
                    body();
                }
                finally
                {
                    finished = true;
                    windowTurn.Release();
                }
            })
            { IsBackground = true, Name = "script" };
            script.Start();
        }
        else if (!finished)
        {
            scriptTurn.Release();
        }
        if (!finished) windowTurn.Wait();
        return !finished;
    }

    /// <summary>Window side: the window is closing; a script still running fails at its line.</summary>
    public void Close()
    {
        closed = true;
        scriptTurn.Release();
        if (script is { IsAlive: true } && !finished) windowTurn.Wait(TimeSpan.FromSeconds(5));
    }

    public void Dispose()
    {
        scriptTurn.Dispose();
        windowTurn.Dispose();
    }
}
