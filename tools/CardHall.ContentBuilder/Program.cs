/*
 * Runs one content build from the command line and prints its errors; the exit code is 2 for wrong
 * arguments, 1 if there were errors, otherwise 0.
 */
using CardHall.ContentBuilder;
using CardHall.ContentBuilder.Pipeline;

if (args is not [var sourceFolder, var outputFolder, var ledgerFile])
{
    Console.Error.WriteLine("Usage: CardHall.ContentBuilder <source folder> <output folder> <ledger file>");
    return 2;
}

var result = new ContentBuild(sourceFolder, outputFolder, ledgerFile).Run(ContentSteps.All);
foreach (var error in result.Errors)
{
    Console.Error.WriteLine(error);
}

Console.WriteLine($"Content: {result.Written.Count} files written.");
return result.Errors.Count == 0 ? 0 : 1;
