using System.Diagnostics;
using System.Globalization;
using CsCheck;
using SparkleSalon.Tests.Fuzz;

// The long fuzzing of every reader of outside input: [INPUTS] per reader (1000000), optionally only the
// readers named after it. Each failing input is shrunk by CsCheck and printed with its seed. See bench/README.md.
var inputs = args.Length > 0 ? long.Parse(args[0], CultureInfo.InvariantCulture) : 1_000_000;
// The saved game's files go to memory where the system has it: a million fsyncs on disk would be the run.
using var readers = new FuzzedReaders(Directory.Exists("/dev/shm") ? "/dev/shm" : null);
var faults = 0;
foreach (var reader in readers.All.Where(r => args.Length < 2 || args[1..].Contains(r.Name)))
{
    var (read, refused) = (0L, 0L);
    var clock = Stopwatch.StartNew();
    string? fault = null;
    try
    {
        FuzzInputs.For(reader).Sample(input =>
        {
            if (reader.Check(input) == FuzzOutcome.Read) Interlocked.Increment(ref read);
            else Interlocked.Increment(ref refused);
        }, iter: inputs, writeLine: _ => { }, print: FuzzInputs.Show);
    }
    catch (CsCheckException failure)
    {
        fault = failure.Message + Environment.NewLine + failure.InnerException;
        faults++;
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{reader.Name}: {read + refused} inputs in {clock.Elapsed.TotalSeconds:0.0} s ({read} read, {refused} refused), {(fault is null ? "no fault" : "FAULT")}"));
    if (fault is not null) Console.WriteLine(fault);
}
return faults == 0 ? 0 : 1;
