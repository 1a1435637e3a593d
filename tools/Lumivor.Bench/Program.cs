using Lumivor.Bench;

foreach (var (name, value) in StepBench.Measure())
    Console.WriteLine(FormattableString.Invariant($"{name} {value:0.00}"));
