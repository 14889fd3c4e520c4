using System.CommandLine;
using Ostrel.Tools;

return new RootCommand("Development tools for Ostrel")
{
    SheetsCommand.Create(),
}.Parse(args).Invoke();
