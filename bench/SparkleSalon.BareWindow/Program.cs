using System.Globalization;
using SparkleSalon.BareWindow;

// bare-window [SPRITES] [SECONDS] [FRAME-TIMES-FILE] [paced]: SECONDS 0 closes after the first frame; paced
// holds the loop to 60 frames a second where vsync does not, as the game's window does.
var sprites = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 0;
var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0;
var paced = args.Length > 3 && args[3] == "paced";
using var window = new BareWindow(sprites, seconds, args.Length > 2 && args[2] != "-" ? args[2] : null, paced);
window.Run();
