using Velmo.Joyloft.Bench;

var table = new Table();
if (args is ["screen", var screen])
{
    ScreenBench.Run(table, screen);
    return table.Misses;
}

using var display = new VirtualDisplay();
(string Name, Action Run)[] sections =
[
    ("program", () => ProgramBench.Run(table, display)),
    ("screens", () => ScreenBench.RunAll(table, display)),
];

if (args.Except(sections.Select(section => section.Name)).Any())
{
    Console.Error.WriteLine($"Usage: bench.sh [{string.Join("] [", sections.Select(section => section.Name))}]");
    return 2;
}

foreach (var section in sections.Where(section => args is [] || args.Contains(section.Name)))
    section.Run();

Console.WriteLine(table.Misses == 0 ? "\nEvery figure is within its limit." : "\nThe figures marked \"!\" are over their limits.");
return table.Misses == 0 ? 0 : 1;
