using System.CommandLine;
using Backend;
using Backend.Game;
using Backend.Mail;

var sessions = new Sessions();
Service[] services =
[
    new GameService(sessions),
    new MailService(),
];

var site = new Option<DirectoryInfo>("--site") { Description = "The folder of the update site.", Required = true }.AcceptExistingOnly();
var port = new Option<ushort>("--port") { Description = "The site's port on loopback; a free one by default." };
var command = new RootCommand("The local back end. Its one line of output, once it answers, is the update site's address.") { site, port };
command.SetAction(options => Server.Run(options.GetRequiredValue(site), options.GetValue(port), services));
return await command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
