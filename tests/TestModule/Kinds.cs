/*
 * Offers types of different shapes for JSON serializers: records, structs, a nested and a generic
 * class, an interface with its implementation, and classes steered by attributes. Coin and Ticket
 * both become a single bare value, but Coin through a Json.NET converter and Ticket through a
 * component-model type converter. ModuleJsonContext lists Greeting and Hero for System.Text.Json's
 * source generation.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace HotFix;

/// <summary>The reply type that a new game team writes first.</summary>
public sealed record Greeting(string? Text);

public sealed record Badge
{
    public string? Title { get; set; }

    public int Level { get; set; }
}

public readonly record struct Spot(int X, int Y);

public struct Score
{
    public int Value { get; set; }

    public string? Holder { get; set; }
}

public static class Outer
{
    public sealed class Inner
    {
        public string? Note { get; set; }
    }
}

public sealed class Box<T>
{
    public T? Content { get; set; }
}

/// <summary>Heeds every kind of attribute that Json.NET looks up on a type, a member and a constructor.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Tagged
{
    /// <summary>
    /// Name and Rank have no setters, so their values can arrive only through these parameters,
    /// which Json.NET matches to the properties by name.
    /// </summary>
    [JsonConstructor]
    public Tagged(string? name, Rank rank)
    {
        Name = name;
        Rank = rank;
    }

    /// <summary>
    /// The key must be present but may hold null: {"name":null,"rank":"Captain"} is read, while
    /// {"rank":"Captain"} throws.
    /// </summary>
    [JsonProperty("name", Required = Required.AllowNull)]
    public string? Name { get; }

    [JsonProperty("rank")]
    [JsonConverter(typeof(StringEnumConverter))]
    public Rank Rank { get; }

    [JsonIgnore]
    public string Unsent => "never";
}

/// <summary>Written by the module's own converter, as a bare number.</summary>
[JsonConverter(typeof(CoinConverter))]
public sealed class Coin
{
    public int Cents { get; init; }
}

public sealed class CoinConverter : JsonConverter<Coin>
{
    /// <summary>
    /// A JSON integer arrives as a boxed long, so 250 gives 250 cents; a number beyond the int
    /// range throws, and null gives 0.
    /// </summary>
    public override Coin ReadJson(JsonReader reader, Type objectType, Coin? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        new() { Cents = Convert.ToInt32(reader.Value, System.Globalization.CultureInfo.InvariantCulture) };

    public override void WriteJson(JsonWriter writer, Coin? value, JsonSerializer serializer) => writer.WriteValue(value?.Cents);
}

[System.Text.Json.Serialization.JsonSerializable(typeof(Greeting))]
[System.Text.Json.Serialization.JsonSerializable(typeof(Hero))]
public sealed partial class ModuleJsonContext : System.Text.Json.Serialization.JsonSerializerContext;

public interface IAward
{
    string? Name { get; }
}

public sealed class Medal : IAward
{
    public string? Name { get; set; }
}

/// <summary>Written as a bare text by a type converter of the module's own, which Json.NET finds through the type descriptors.</summary>
[System.ComponentModel.TypeConverter(typeof(TicketConverter))]
public sealed class Ticket
{
    public string? Code { get; init; }
}

/// <summary>
/// Accepting string in both directions lets Json.NET treat a ticket as JSON text: ConvertTo
/// supplies the code for writing, and ConvertFrom wraps it in a new Ticket on reading.
/// </summary>
public sealed class TicketConverter : System.ComponentModel.TypeConverter
{
    public override bool CanConvertFrom(System.ComponentModel.ITypeDescriptorContext? context, Type sourceType) => sourceType == typeof(string);

    public override bool CanConvertTo(System.ComponentModel.ITypeDescriptorContext? context, Type? destinationType) => destinationType == typeof(string);

    public override object ConvertFrom(System.ComponentModel.ITypeDescriptorContext? context, System.Globalization.CultureInfo? culture, object value) =>
        new Ticket { Code = (string)value };

    public override object? ConvertTo(
        System.ComponentModel.ITypeDescriptorContext? context, System.Globalization.CultureInfo? culture, object? value, Type destinationType) =>
        (value as Ticket)?.Code;
}
