/*
 * Parses the arguments, runs the chosen command and turns two known kinds of failure into a
 * message and exit code 1.
 */
using CardHall.Desktop;
using CardHall.Desktop.Commands;
using CardHall.LocalServer;

var command = new PlayCommand { new ServeCommand() };
try
{
    // The library's own handler would otherwise catch the exceptions before the block below sees
    // them.
    return command.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is StartException or LocalBackEndException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
