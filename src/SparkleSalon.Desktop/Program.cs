/*
 * Runs the command line with Launcher.Play as callback; the result is the exit code.
 */
using SparkleSalon.Desktop.Hosting;

return CommandLine.Run(args, Launcher.Play);
