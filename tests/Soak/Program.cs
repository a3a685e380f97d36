/*
 * Turns the command line into trial runs and the outcome into an exit code: 0 when all passed, 1
 * when one failed, 2 for a usage error. Help and usage errors are dealt with first; only then does
 * Invoke run the action set on the command. That action either hands the runs to the Supervisor,
 * which starts a process for each with the --here option, or executes one directly.
 */
using System.CommandLine;
using System.Globalization;
using Soak;

var names = new Argument<string[]>("trial") { Description = "The trials to run; by default all." };
names.AcceptOnlyFromAmong([.. Trial.All.Select(trial => trial.Name)]);
var seed = new Option<int>("--seed") { Description = "Repeats an earlier run.", DefaultValueFactory = _ => Random.Shared.Next() };
var size = new Option<int?>("--size") { Description = "Stands in for each trial's full number of rounds." };
var here = new Option<bool>(Supervisor.HereOption) { Description = "Runs one trial in this very process, as a debugger needs it." };
var leak = new Option<int>(TrialRun.LeakOption) { Description = "Keeps this many KB at each restart: a leak for the restarts trial." };

var command = new RootCommand("The long fault, fuzz and leak runs") { names, seed, size, here, leak };
command.SetAction(given =>
{
    string[] wanted = given.GetValue(names) ?? [];
    // The runs keep the order of Trial.All, whatever the order of the names given.
    var runs = Trial.All.Where(trial => wanted is [] || wanted.Contains(trial.Name))
        .Select(trial => new TrialRun(trial, given.GetValue(seed), given.GetValue(size) ?? trial.FullSize)
        {
            LeakPerRestart = given.GetValue(leak),
        })
        .ToList();
    // With --here only the first run is executed, so one name should be given with it; without a
    // name that is the first trial in Trial.All.
    return (given.GetValue(here) ? runs[0].Execute() : Supervisor.RunAll(runs)) ? 0 : 1;
});

// The trials one a line, which the parser's own help would run together into one.
if (args.Any(argument => argument is "--help" or "-h" or "-?"))
{
    Console.WriteLine("Usage: ./test --soak [trial...] [options]\n\nOptions:");
    foreach (var option in (Option[])[seed, size, here])
        Console.WriteLine($"  {option.Name + (option == here ? "" : " N"),-22} {option.Description}");
    Console.WriteLine("\nTrials, by default all, with their full number of rounds:");
    foreach (var trial in Trial.All.OrderBy(trial => trial.Name, StringComparer.Ordinal))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {trial.Name,-22} {trial.FullSize,9:N0}"));
    return 0;
}

// A wrong name or option is a usage error, said in one line, as with the other commands.
var parsed = command.Parse(args);
// Looks through both the names and the tokens that the parser could not place, so that a mistyped
// trial and a mistyped option get the same message.
string? unknown = parsed.GetResult(names)?.Tokens.Select(token => token.Value).Concat(parsed.UnmatchedTokens)
    .FirstOrDefault(name => Trial.All.All(trial => trial.Name != name));
if (unknown is not null || parsed.Errors.Count > 0)
{
    Console.Error.WriteLine(unknown is not null
        ? $"There is no trial or option '{unknown}'. See ./test --soak --help."
        : $"{parsed.Errors[0].Message.Split('\n')[0]} See ./test --soak --help.");
    return 2;
}

// Null keeps the library from handling termination signals itself, so Ctrl+C ends the process
// without a grace period.
return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
