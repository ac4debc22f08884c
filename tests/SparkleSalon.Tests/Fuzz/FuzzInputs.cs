using System.Globalization;
using System.Text;
using CsCheck;

namespace SparkleSalon.Tests.Fuzz;

/// <summary>
/// The inputs a reader is fed: random bytes, and valid inputs changed a little (bits flipped, bytes set,
/// spans cut, doubled or moved, and words put in that readers treat specially). Every choice is drawn
/// from CsCheck's generators, so a failing input shrinks to a small one.
/// </summary>
public static class FuzzInputs
{
    /// <summary>Text that readers of this game treat specially, or that trips text readers in general.</summary>
    static readonly string[] Tricky =
    [
        "\"", "{", "}", "[", "]", ",", ":", "\\", "\\u", "\\ud800", "\\udc00", "\"\\ud83d\"", "\\u0000", "\0", "\n", "\r\n", "\t", " ",
        "null", "true", "false", "-", "-0", "1e999", "-1e999", "NaN", "Infinity", "2147483648", "-2147483649", "1e-400",
        "3.4028236e38", "0.1", "00", "0x1F", "#", " # ", ">", "[0]", "[1]", "@", "=", "--", "é", "\u2028", "\uFEFF", "💅",
    ];

    static readonly byte[][] TrickyBytes = [.. Tricky.Select(Encoding.UTF8.GetBytes).Append([0xFF]).Append([0xC3]).Append([0xED, 0xA0, 0x80])];

    /// <summary>Any bytes, up to a few hundred.</summary>
    public static Gen<byte[]> Random { get; } = Gen.Byte.Array[0, 400];

    /// <summary>One of the seeds, changed by one to four edits.</summary>
    public static Gen<byte[]> Mutated(IReadOnlyList<byte[]> seeds)
    {
        // Words of the seeds themselves (option names, keys, commands) are the likeliest to reach deep.
        byte[][] words =
        [
            .. TrickyBytes,
            .. seeds.SelectMany(s => Encoding.UTF8.GetString(s).Split([' ', '\n', '"', ',', ':', '{', '}', '[', ']', '\0'], StringSplitOptions.RemoveEmptyEntries))
                .Distinct().Select(Encoding.UTF8.GetBytes),
        ];
        var edit = Gen.Select(Gen.Int[0, 6], Gen.Int[0, 1 << 16], Gen.Int[0, 1 << 16], Gen.Byte);
        return Gen.Select(Gen.Int[0, seeds.Count - 1], edit.Array[1, 4], (seed, edits) =>
        {
            var bytes = new List<byte>(seeds[seed]);
            foreach (var (kind, at, other, value) in edits) Apply(bytes, kind, at, other, value, words);
            return bytes.ToArray();
        });
    }

    /// <summary>Half random bytes, half mutations of valid inputs.</summary>
    public static Gen<byte[]> For(FuzzedReader reader) => Gen.OneOf(Random, Mutated(reader.Seeds));

    /// <summary>An input as it reads: printable ASCII as it is, every other byte as \xNN, so that a failing one can be copied into a test.</summary>
    public static string Show(byte[] input)
    {
        var text = new StringBuilder();
        foreach (var b in input)
        {
            if (b is >= 0x20 and < 0x7F) text.Append((char)b);
            else text.Append(CultureInfo.InvariantCulture, $"\\x{b:X2}");
        }
        return text.ToString();
    }

    /// <summary>The bytes of an input as <see cref="Show"/> writes it.</summary>
    public static byte[] Bytes(string shown)
    {
        var bytes = new List<byte>();
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i] == '\\' && i + 3 < shown.Length && shown[i + 1] == 'x'
                && byte.TryParse(shown.AsSpan(i + 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b))
            {
                bytes.Add(b);
                i += 3;
            }
            else
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(shown[i].ToString()));
            }
        }
        return [.. bytes];
    }

    static void Apply(List<byte> bytes, int kind, int at, int other, byte value, byte[][] words)
    {
        var place = bytes.Count == 0 ? 0 : at % (bytes.Count + 1);
        var inside = bytes.Count == 0 ? -1 : at % bytes.Count;
        var span = 1 + other % 16;
        switch (kind)
        {
            case 0 when inside >= 0:
                bytes[inside] ^= (byte)(1 << (value % 8));
                break;
            case 1 when inside >= 0:
                bytes[inside] = value;
                break;
            case 2 when inside >= 0:
                bytes.RemoveRange(inside, Math.Min(span, bytes.Count - inside));
                break;
            case 3:
                bytes.Insert(place, value);
                break;
            case 4 when inside >= 0:
                bytes.InsertRange(place, bytes.GetRange(inside, Math.Min(span, bytes.Count - inside)));
                break;
            case 5 when inside >= 0:
                var moved = bytes.GetRange(inside, Math.Min(span, bytes.Count - inside));
                bytes.RemoveRange(inside, moved.Count);
                bytes.InsertRange(bytes.Count == 0 ? 0 : other % (bytes.Count + 1), moved);
                break;
            default:
                bytes.InsertRange(place, words[other % words.Length]);
                break;
        }
    }
}
