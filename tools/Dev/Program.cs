/*
 * Gathers the marked commands under one root and returns the chosen one's exit code.
 */
using System.CommandLine;
using Palisade.Dev;

var root = new RootCommand("Tools for working on Palisade.");
foreach (var command in DevCommand.All())
    root.Add(command);
return root.Parse(args).Invoke();
