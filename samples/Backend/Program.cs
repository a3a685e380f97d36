/*
 * Builds the services around two shared objects, then parses the options and runs the server. The
 * game and socket services get the same Sessions, and the store and the receipt check the same
 * Ledger, so a receipt that one records is found by the other.
 */
using System.CommandLine;
using Backend;
using Backend.Files;
using Backend.Game;
using Backend.Mail;
using Backend.Sockets;
using Backend.Store;

var sessions = new Sessions();
var files = new FileService();
var ledger = new Ledger();
Service[] services =
[
    new GameService(sessions, files, new PretendStore(ledger), new ReceiptCheck(ledger)),
    new MailService(),
    new SocketService(sessions),
    new EchoService(),
    files,
];

var site = new Option<DirectoryInfo>("--site") { Description = "The folder of the update site.", Required = true }.AcceptExistingOnly();
var port = new Option<ushort>("--port") { Description = "The site's port on loopback; a free one by default." };
var orders = new Option<FileInfo>("--ledger") { Description = "The file that keeps the store's orders; by default they are forgotten." };
var command = new RootCommand("The local back end. Its one line of output, once it answers, is the update site's address.")
{
    site, port, orders,
};
command.SetAction(options =>
{
    // Loading comes before the server starts, so requests find the earlier orders in place.
    if (options.GetValue(orders) is { } file)
        ledger.KeepIn(file);
    return Server.Run(options.GetRequiredValue(site), options.GetValue(port), services);
});
// Without a timeout the command line library leaves Ctrl+C to the web host, which then shuts down
// in its own way.
return await command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
