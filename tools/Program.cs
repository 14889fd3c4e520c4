using System.CommandLine;

return new RootCommand("Development tools for Ostrel")
{
}.Parse(args).Invoke();
