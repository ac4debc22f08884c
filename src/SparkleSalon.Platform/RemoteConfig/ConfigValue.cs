using System.Globalization;

namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>
/// One configuration value, kept as text and read as the type asked for. Text that does not read as the
/// type gives that type's zero (false, 0) rather than failing the game.
/// </summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source)
{
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0d;

    public long LongValue =>
        long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : (long)DoubleValue;

    public override string ToString() => StringValue;
}
