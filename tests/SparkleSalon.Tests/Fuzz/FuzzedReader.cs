namespace SparkleSalon.Tests.Fuzz;

/// <summary>
/// One reader of input from outside the game, as the fuzzing feeds it: a few valid inputs to mutate and the
/// check of one input. The check answers how the reader took the input and throws on a fault: an
/// exception the reader does not promise, or a <see cref="FuzzFault"/>.
/// </summary>
public sealed record FuzzedReader(string Name, IReadOnlyList<byte[]> Seeds, Func<byte[], FuzzOutcome> Check);
