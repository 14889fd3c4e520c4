using System.CommandLine;
using Ostrel.Tools;

return new RootCommand("Development tools for Ostrel")
{
    BenchCommand.Create(),
    GalleryCommand.Create(),
    ScriptCommand.Create(),
    SoundsCommand.Create(),
    SheetsCommand.Create(),
}.Parse(args).Invoke();
