/*
 * Passes the command line to AdDocCommand and returns its exit code.
 */
using Lifeline.AdDoc;

return AdDocCommand.Run(args, Console.Out, Console.Error);
