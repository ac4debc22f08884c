using CsCheck;

namespace SparkleSalon.Tests.Fuzz;

/// <summary>
/// A short fuzzing of every reader of outside input on each run (bench/SparkleSalon.Fuzz runs a million
/// inputs per reader). CsCheck generates and shrinks in-process, so the fuzzing needs no afl++ toolchain and
/// a failing input comes back small, with the seed that replays it, inside xunit's own report.
/// </summary>
public class ReaderFuzzTests
{
    public static TheoryData<string> Readers => ["saved game", "command line", "ads file", "remote configuration", "ad-unit ids", "automation script"];

    [Theory]
    [MemberData(nameof(Readers))]
    public void Every_input_is_read_or_refused_and_what_is_read_reads_back_the_same(string name)
    {
        using var readers = new FuzzedReaders();
        var reader = readers[name];

        FuzzInputs.For(reader).Sample(input => { reader.Check(input); }, time: 2, threads: 2, writeLine: _ => { }, print: FuzzInputs.Show);
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void Every_valid_input_the_fuzzing_starts_from_is_read(string name)
    {
        using var readers = new FuzzedReaders();
        var reader = readers[name];

        Assert.All(reader.Seeds, seed => Assert.Equal(FuzzOutcome.Read, reader.Check(seed)));
    }

    /// <summary>Inputs the fuzzing found that a reader once threw on or took wrongly, as <see cref="FuzzInputs.Show"/> writes them.</summary>
    [Theory]
    [InlineData("saved game", """{"\ud800": 1}""")]
    [InlineData("saved game", """{"a\x94": 1}""")]
    [InlineData("ads file", """{"default\udc00": {}}""")]
    [InlineData("ads file", """{"adapters": {"HouseAds": "\ud83d"}}""")]
    [InlineData("remote configuration", """{"FloorID": "\ud83d"}""")]
    [InlineData("ad-unit ids", """{"_inter": ["\ud800"]}""")]
    [InlineData("ad-unit ids", """{"\ud800": 1}""")]
    [InlineData("command line", """--initial-state\x00ShopingArea\xE2\x80\xA8""")]
    [InlineData("command line", """--initial-state\x005""")]
    [InlineData("automation script", "wait 1e9")]
    [InlineData("automation script", "rub Star over Panel times 2000000000")]
    public void An_input_the_fuzzing_found_is_refused_with_the_readers_own_message(string name, string input)
    {
        using var readers = new FuzzedReaders();

        Assert.Equal(FuzzOutcome.Refused, readers[name].Check(FuzzInputs.Bytes(input)));
    }
}
