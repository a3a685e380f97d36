using System.CommandLine;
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
    var runs = Trial.All.Where(trial => wanted is [] || wanted.Contains(trial.Name))
        .Select(trial => new TrialRun(trial, given.GetValue(seed), given.GetValue(size) ?? trial.FullSize)
        {
            LeakPerRestart = given.GetValue(leak),
        })
        .ToList();
    return (given.GetValue(here) ? runs[0].Execute() : Supervisor.RunAll(runs)) ? 0 : 1;
});
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
