/*
 * Makes a command of each verb that Discovery finds, and returns the exit code of the one invoked.
 */
using System.CommandLine;
using Ostrevel.Tools;

var tools = new RootCommand("Tools for Ostrevel's developers.");
foreach (var verb in Discovery.All<IVerb>())
    tools.Add(verb.Create());
return tools.Parse(args).Invoke();
