using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cookalot.Platform;

/// <summary>
/// Reads a hand-edited JSON settings file into an object that already holds the defaults, one
/// field at a time: a field of the wrong type, an enumeration value that names nothing, or a key
/// the settings do not have costs a warning naming it, and that field keeps its default. Every
/// other field is still read, so one typo never throws the whole file away.
/// </summary>
internal static class ConfigBinder
{
    public static void Bind(JsonElement json, object target, string path, Action<string> warn)
    {
        var properties = target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } && p.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            .ToDictionary(p => p.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? p.Name, StringComparer.OrdinalIgnoreCase);
        foreach (var member in json.EnumerateObject())
        {
            string field = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (!properties.TryGetValue(member.Name, out var property))
            {
                warn($"unknown field \"{field}\" ignored");
                continue;
            }
            var type = property.PropertyType;
            var value = member.Value;
            if (IsSettingsObject(type))
            {
                if (value.ValueKind != JsonValueKind.Object)
                {
                    warn($"field \"{field}\" should be an object, not {Describe(value)}; using its defaults");
                    continue;
                }
                var inner = property.GetValue(target) ?? Activator.CreateInstance(type)!;
                Bind(value, inner, field, warn);
                property.SetValue(target, inner);
                continue;
            }
            if (TryConvert(value, type, out object? converted, out string expected))
                property.SetValue(target, converted);
            else
                warn($"field \"{field}\" should be {expected}, not {Describe(value)}; using the default {Show(property.GetValue(target))}");
        }
    }

    static bool IsSettingsObject(Type type) => type.IsClass && type != typeof(string);

    static bool TryConvert(JsonElement value, Type type, out object? converted, out string expected)
    {
        converted = null;
        if (type == typeof(bool))
        {
            expected = "true or false";
            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
                converted = value.GetBoolean();
        }
        else if (type == typeof(string))
        {
            expected = "a string";
            if (value.ValueKind == JsonValueKind.String)
                converted = value.GetString();
        }
        else if (type == typeof(float))
        {
            expected = "a number";
            if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f))
                converted = f;
        }
        else if (type == typeof(int))
        {
            expected = "a whole number";
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i))
                converted = i;
        }
        else if (type.IsEnum)
        {
            expected = "one of " + string.Join(", ", Enum.GetNames(type));
            // By name, or by a number only when it is one of the values: 7 is no kind of ads.
            if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: true, out object? named)
                && Enum.IsDefined(type, named!) && !char.IsDigit(value.GetString()![0]) && value.GetString()![0] != '-')
                converted = named;
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && Enum.IsDefined(type, n))
                converted = Enum.ToObject(type, n);
        }
        else
            expected = type.Name;
        return converted is not null;
    }

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => value.GetRawText(),
    };

    static string Show(object? value) => value switch
    {
        null => "(none)",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
