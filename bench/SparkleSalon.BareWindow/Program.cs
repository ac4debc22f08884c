using System.Globalization;
using SparkleSalon.BareWindow;

// bare-window [SPRITES] [SECONDS] [FRAME-TIMES-FILE]: SECONDS 0 closes after the first frame.
var sprites = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 0;
var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0;
using var window = new BareWindow(sprites, seconds, args.Length > 2 ? args[2] : null);
window.Run();
