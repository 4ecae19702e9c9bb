using Miravendol.WindowProbe;

// Measures a windowed program from outside: when its window first shows something, and what the whole process
// costs while it runs. See ProbeOptions for the commands.
ProbeOptions options;
try
{
    options = ProbeOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(ProbeOptions.Usage);
    return 2;
}
return options.Command switch
{
    "first-content" => FirstContentProbe.Run(options),
    _ => CostProbe.Run(options),
};
