/*
 * Generates a C# file from one .proto schema; the exit code is 2 for wrong arguments, 1 for schema
 * errors and 0 once the output is written.
 */
using CardHall.RecordGenerator;
using Google.Protobuf.Reflection;

if (args is not [var schemaPath, var outputPath])
{
    Console.Error.WriteLine("usage: CardHall.RecordGenerator SCHEMA.proto OUTPUT.cs");
    return 2;
}

var files = new FileDescriptorSet();
using (var schema = File.OpenText(schemaPath))
    files.Add(Path.GetFileName(schemaPath), includeInOutput: true, schema);
files.Process();

var errors = files.GetErrors();
foreach (var error in errors)
    Console.Error.WriteLine(error);
// Warnings are printed but don't stop the output.
if (errors.Any(error => error.IsError))
    return 1;

File.WriteAllText(outputPath, new RecordWriter(files.Files[0]).Write());
return 0;
