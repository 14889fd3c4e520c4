/*
 * Gathers the development commands under one root, runs the one that the arguments name and hands
 * its exit code to the shell.
 */
using System.CommandLine;
using Ostrel.Tools;

return new RootCommand("Development tools for Ostrel")
{
    ArsenalCommand.Create(),
    AutoplayCommand.Create(),
    BenchCommand.Create(),
    CampaignCommand.Create(),
    GalleryCommand.Create(),
    KillCommand.Create(),
    MemoryCommand.Create(),
    MonkeyCommand.Create(),
    ScriptCommand.Create(),
    SoundsCommand.Create(),
    SheetsCommand.Create(),
}.Parse(args).Invoke();
