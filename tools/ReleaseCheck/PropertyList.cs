/*
 * Turns an XML property list into plain .NET values: string, bool, long, double, a list or a
 * nested dictionary. Read checks the outer shape, then Dict and Value call each other down the
 * tree. Faults in the content surface as InvalidDataException, which MacBundleCheck catches and
 * reports. That caller also tests the type of each value, so changing what Value returns changes
 * which bundles pass.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace TileTrio.ReleaseCheck;

/// <summary>
/// Reads a property list in its XML form as strictly as macOS does: one root dictionary of keys, each followed by
/// exactly one value (text, number, true or false, a list or another dictionary). Anything else throws with the reason.
/// </summary>
internal static class PropertyList
{
    public static Dictionary<string, object> Read(string path)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Load(path, LoadOptions.None);
        }
        catch (XmlException e)
        {
            // Rewrapped so that callers have one exception type to catch for bad content; a
            // failure to open the file is not converted.
            throw new InvalidDataException($"it is not well-formed XML ({e.Message})");
        }
        var root = doc.Root;
        if (root is not { Name.LocalName: "plist" }) throw new InvalidDataException("its root is not <plist>");
        var top = root.Elements().ToList();
        if (top.Count != 1 || top[0].Name.LocalName != "dict") throw new InvalidDataException("<plist> must hold one <dict>");
        return Dict(top[0]);
    }

    private static Dictionary<string, object> Dict(XElement dict)
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        var items = dict.Elements().ToList();
        // Keys stand at even positions and their values at odd ones. With three elements, the key
        // at 2 fails because 3 >= 3.
        for (int i = 0; i < items.Count; i += 2)
        {
            if (items[i].Name.LocalName != "key") throw new InvalidDataException($"<{items[i].Name.LocalName}> stands where a <key> belongs");
            string key = items[i].Value;
            if (i + 1 >= items.Count) throw new InvalidDataException($"the key {key} has no value");
            // TryAdd refuses a repeated key where the indexer would silently replace the first
            // value.
            if (!result.TryAdd(key, Value(items[i + 1]))) throw new InvalidDataException($"the key {key} is given twice");
        }
        return result;
    }

    /// <summary>
    /// An element that fails its guard falls through to the last arm and throws, such as an integer
    /// of 12.5 or a true element with content. The invariant culture makes 1.5 read the same on
    /// every machine.
    /// </summary>
    private static object Value(XElement e) => e.Name.LocalName switch
    {
        "string" => e.Value,
        "true" when !e.HasElements && e.Value.Length == 0 => true,
        "false" when !e.HasElements && e.Value.Length == 0 => false,
        "integer" when long.TryParse(e.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) => n,
        "real" when double.TryParse(e.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        "array" => e.Elements().Select(Value).ToList(),
        "dict" => Dict(e),
        _ => throw new InvalidDataException($"<{e.Name.LocalName}> with '{e.Value}' is not a property list value"),
    };
}
