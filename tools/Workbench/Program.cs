/*
 * Offers each tool that Discovery finds as a subcommand, and exits with its code.
 */
using System.CommandLine;
using Lanternfall.Art;
using Lanternfall.Workbench;

GeneratedArt.Install();
RootCommand workbench = new("Lanternfall's developer tools.");
foreach (var tool in Discovery.All<ITool>())
    workbench.Subcommands.Add(tool.Command);
return workbench.Parse(args).Invoke();
