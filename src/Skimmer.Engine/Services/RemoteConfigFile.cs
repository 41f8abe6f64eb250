/*
 * Turns a JSON file into a string dictionary, or null when it cannot be used. Read loads the text,
 * then parses it and checks each value; Refuse logs the reason and supplies the null, with
 * Describe wording the JSON type found. An absent file gives null without a log entry. The result
 * is all or nothing: one non-text value discards those already collected.
 */
using System.Text.Json;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Services;

/// <summary>Reads the local remote configuration: a flat JSON object of key to text value.</summary>
internal static class RemoteConfigFile
{
    /// <summary>The values, or null when the file is absent or unusable (reported once in the log).</summary>
    public static Dictionary<string, string>? Read(string path, Log log)
    {
        string json;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            // A file deleted after the check throws an IOException here, so it is logged as
            // unreadable rather than treated as absent.
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The remote configuration {path} could not be read ({ex.Message}). The game goes on without remote configuration values.");
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return Refuse(path, log, $"it holds {Describe(root.ValueKind)}, not an object of keys");
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return Refuse(path, log, $"the value of \"{property.Name}\" is {Describe(property.Value.ValueKind)}, not text in quotes");
                }

                // A repeated key keeps its last value: {"a": "1", "a": "2"} gives "2". The string
                // stays usable after the document is disposed.
                values[property.Name] = property.Value.GetString()!;
            }

            return values;
        }
        catch (JsonException ex)
        {
            return Refuse(path, log, $"it is not valid JSON: {ex.Message}");
        }
    }

    private static Dictionary<string, string>? Refuse(string path, Log log, string reason)
    {
        log.Error($"The remote configuration {path} was ignored because {reason}. " +
            "It should be one flat JSON object of keys to text values, such as {\"canShowModes\": \"1\"}. " +
            "The game goes on without remote configuration values.");
        return null;
    }

    /// <summary>
    /// The fallback serves a root that is a bare string, which is refused as "text, not an object
    /// of keys".
    /// </summary>
    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "text",
    };
}
