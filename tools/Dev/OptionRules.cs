/*
 * Adds validators to command-line options, returning the same option so that calls can be chained.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary>Checks that the options of several commands share.</summary>
static class OptionRules
{
    public static Option<int> AboveZero(this Option<int> option)
    {
        option.Validators.Add(given =>
        {
            // Judges only a single token that parses as a number; missing or malformed input is
            // left to the parser.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var number) && number < 1)
                given.AddError($"{option.Name} takes a number above 0.");
        });
        return option;
    }
}
