using System.Diagnostics;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Scenes;

// Until the window arrives, the game runs headless: one second of frames, reported on the console.
var log = new Log();
log.Attach(new TextWriterLogSink(Console.Error));
var world = new World(new WorldOptions { Log = log, Scenes = new BuildList([new SceneDefinition("Consent", _ => { })]) });
world.Start();
var watch = Stopwatch.StartNew();
new HeadlessRunner(world).RunSeconds(1);
world.Shutdown();
Console.WriteLine($"Sparkle Salon ran {world.Clock.FrameCount} frames headless in {watch.Elapsed.TotalMilliseconds:0} ms.");
