/*
 * Counts a sink's errors by enumerating them on every call.
 */
namespace SparkleSalon.Tests.Engine;

static class LogExtensions
{
    public static int ErrorCount(this MemoryLogSink sink) => sink.Errors.Count();
}
