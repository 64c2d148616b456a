/*
 * Runs the chosen benchmark sections, or a single job when the arguments name one. The switch
 * comes first, and its modes return before a display is made here. Otherwise the sections share
 * one table and one display, and the exit code is 0 when no figure misses its limit, 1 when any
 * does, and 2 for an unknown section name.
 */
using Velmo.Joyloft.Bench;

var table = new Table();
switch (args)
{
    case ["screen", var screen]:
        ScreenBench.Run(table, screen);
        return table.Misses;
    case ["editor", "worker"]:
        EditorBench.Run(table);
        return table.Misses;
    case ["records", var kind]:
        RecordBench.Run(table, kind);
        return table.Misses;
    case ["leak", "visits"]:
        LeakBench.MeasureVisits(table);
        return table.Misses;
    case ["leak", "balloons"]:
        LeakBench.MeasureBalloons(table);
        return table.Misses;
    case ["saves", "worker", var folder, var seed]:
        SaveKillBench.Work(folder, int.Parse(seed));
        return 0;
    case ["seeds", .. var seeds]:
        ToddlerBench.Work(seeds.Select(int.Parse));
        return 0;
    // A negative or unreadable number falls through to the section check, so "seed -1" prints the
    // usage and returns 2.
    case ["seed", var text] when int.TryParse(text, out var seed) && seed >= 0:
        return ToddlerBench.Replay(seed) ? 0 : 1;
}

using var display = new VirtualDisplay();
(string Name, Action Run)[] sections =
[
    ("program", () => ProgramBench.Run(table, display)),
    ("screens", () => ScreenBench.RunAll(table, display)),
    ("editor", () => EditorBench.RunAll(table, display)),
    ("records", () => RecordBench.RunAll(table, display)),
    ("leaks", () => LeakBench.RunAll(table, display)),
    ("kills", () => SaveKillBench.RunAll(table, display)),
    ("toddler", () => ToddlerBench.RunAll(table, display)),
    ("sound", () => SoundBench.Run(table, display)),
];

if (args.Except(sections.Select(section => section.Name)).Any())
{
    Console.Error.WriteLine($"Usage: bench.sh [{string.Join("] [", sections.Select(section => section.Name))}], or bench.sh seed NUMBER");
    return 2;
}

// Sections run in the order of the list, once each, however the arguments order or repeat them.
foreach (var section in sections.Where(section => args is [] || args.Contains(section.Name)))
    section.Run();

Console.WriteLine(table.Misses == 0 ? "\nEvery figure is within its limit." : "\nThe figures marked \"!\" are over their limits.");
return table.Misses == 0 ? 0 : 1;
