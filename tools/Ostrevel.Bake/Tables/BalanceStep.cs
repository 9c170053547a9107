/*
 * Registers one job per balance sheet, which parses the sheet's CSV file and writes it as JSON
 * under "Table/". Read refuses a file of the wrong shape, so a bad sheet stops its job before
 * anything is written.
 */
using System.Globalization;
using Ostrevel.Game;

namespace Ostrevel.Bake;

/// <summary>Bakes the two sheets of dynamic balancing from their CSV files.</summary>
public sealed class BalanceStep : IBakeStep
{
    private static readonly (string Name, int Columns)[] Sheets = [(DynamicBalanceSheet.Success, 10), (DynamicBalanceSheet.Tries, 11)];

    public void Run(BakeContext bake)
    {
        foreach (var (name, columns) in Sheets)
        {
            var file = bake.Source($"tables/{name}.csv");
            bake.Job(name, [file, .. bake.Code("Tables")], write => write.Json("Table/" + name, Read(file, columns)));
        }
    }

    private static DynamicBalanceSheet Read(string file, int columns)
    {
        // The header and empty lines are dropped. A line of spaces is kept, and fails in Number.
        var rows = File.ReadLines(file).Skip(1).Where(line => line != "").Select(line => line.Split(',').Select(Number).ToArray()).ToList();
        // The extra cell is the leading step: a sheet of 10 columns needs 11 cells in each row.
        return rows.Count == DynamicBalanceSheet.BandCount && rows.All(row => row.Length == columns + 1)
            ? new([.. rows.Select(row => new DynamicBalanceRow(row[0], row[1..]))])
            : throw new InvalidDataException($"{file} needs a header and {DynamicBalanceSheet.BandCount} rows of a step and {columns} numbers.");

        int Number(string cell) =>
            int.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number : throw new InvalidDataException($"{file}: \"{cell}\" is not a number.");
    }
}
