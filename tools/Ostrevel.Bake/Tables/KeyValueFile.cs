namespace Ostrevel.Bake;

/// <summary>Reads files of "KEY = value" lines. A line that begins with # is a comment, and \n in a value is a line break.</summary>
public static class KeyValueFile
{
    /// <summary>The pairs of all the files in order. A key may appear in only one place.</summary>
    public static OrderedDictionary<string, string> Read(params IEnumerable<string> files)
    {
        var values = new OrderedDictionary<string, string>();
        var places = new Dictionary<string, string>();
        foreach (var file in files)
        {
            foreach (var (index, line) in File.ReadLines(file).Index().Where(line => line.Item.Trim() is not ("" or ['#', ..])))
            {
                var place = $"{file}, line {index + 1}";
                if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var value])
                    throw new InvalidDataException($"{place}: expected KEY = value.");
                if (!places.TryAdd(key, place))
                    throw new InvalidDataException($"{place}: {key} is already set in {places[key]}.");
                values[key] = value.Replace(@"\n", "\n");
            }
        }

        return values;
    }
}
