/*
 * Runs typed lines through ConsoleCommands and compares the returned text. The commands are the
 * members of the nested Provider, registered in the constructor, while the help test swaps them
 * for those of Documented. Names, letter case, overloads and parameter types of both classes are
 * therefore part of what is tested. xUnit makes a new instance for each case, so each one gets its
 * own world and registers its own provider.
 */
using System.ComponentModel;

namespace Kiro.DevTools.Tests;

public sealed class CommandTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// The world comes from a field initialiser and so exists before the provider is registered.
    /// </summary>
    public CommandTests() => ConsoleCommands.AddCommandProvider(new Provider("first"), null);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Inner commands run first: [add 1 {add 2 3}] gives 6 and [add 1 [add 1 1]] gives 3, together
    /// 9. Words that are not numbers fall through to the text overload of Add, hence "onetwo". A
    /// group in parentheses can fill several parameters, an array or a vector: (3 4) is the vector
    /// of length 5.
    /// </summary>
    [Theory]
    [InlineData("  ", "")]
    [InlineData("SAY hello", "<hello>")]
    [InlineData("say \"\"", "<>")]
    [InlineData("say []", "<>")]
    [InlineData("""say "a \"big\" world" 2""", """<a "big" world><a "big" world>""")]
    [InlineData("say \"open", "<\"open>")]
    [InlineData("say a\tb", "<a\tb>")]
    [InlineData("add [add 1 {add 2 3}] [add 1 [add 1 1]]", "9")]
    [InlineData("say [say \"a b\"]", "<<a b>>")]
    [InlineData("say [say {a]", "<<{a>>")]
    [InlineData("add one two", "onetwo")]
    [InlineData("add (3 4) dropped", "7")]
    [InlineData("sum (1 2 3)", "6")]
    [InlineData("length (3 4)", "5")]
    [InlineData("plan TRUE friday", "True Friday")]
    [InlineData("get_name", "first")]
    [InlineData("provider.SECRET 21", "42")]
    public void A_line_runs_the_first_overload_that_its_arguments_fit(string line, string result) =>
        Assert.Equal(result, ConsoleCommands.ExecuteCommand(line, null));

    /// <summary>
    /// Of nested commands the unknown one is named, here "nope" and not "say". Methods inherited
    /// from object, such as ToString, are not commands.
    /// </summary>
    [Theory]
    [InlineData("Shout", "Shout")]
    [InlineData("tostring", "tostring")]
    [InlineData("a.provider.secret 1", "a.provider.secret")]
    [InlineData("(say hi)", "(say hi)")]
    [InlineData("say [nope]", "nope")]
    public void An_unknown_command_is_named_as_typed(string line, string named) =>
        Assert.Equal($"ERROR: Unknown command \"{named}\"", ConsoleCommands.ExecuteCommand(line, null));

    /// <summary>
    /// Inner commands at the top level are listed by their result, so [add 1 1] appears as 2, but
    /// inside parentheses they are listed as typed.
    /// </summary>
    [Theory]
    [InlineData("Add", "1 [add 1 1] 3", "1 2 3")]
    [InlineData("plan", "yes friday", "yes friday")]
    [InlineData("length", "3 4", "3 4")]
    [InlineData("length", "(3 four)", "(3 four)")]
    [InlineData("sum", "(1 [add 1 1])", "(1 [add 1 1])")]
    [InlineData("sum", "((1 2) 3)", "((1 2) 3)")]
    public void Arguments_that_fit_no_overload_are_listed(string word, string arguments, string listed) => Assert.Equal(
        $"ERROR: Could not find matching parameter list for command \"{word}\" with parameters [{listed}].",
        ConsoleCommands.ExecuteCommand($"{word} {arguments}", null));

    [Fact]
    public void A_target_stands_in_for_the_provider_and_a_commands_own_failure_passes_through()
    {
        Assert.Equal("second", ConsoleCommands.ExecuteCommand("get_name", new Provider("second")));
        // The negative count makes Enumerable.Repeat throw, and the exception arrives as it is,
        // not as an ERROR text.
        Assert.Throws<ArgumentOutOfRangeException>(() => ConsoleCommands.ExecuteCommand("say hi -1"));
        // Only the call without a target is logged, and before the command fails; the call for
        // "second" leaves no line.
        Assert.Equal(["Execute:say hi -1"], world.LogLines);
    }

    [Fact]
    public void Help_frames_the_declarations_and_descriptions()
    {
        // Drops the provider's commands, so that the listing holds only those of Documented.
        ConsoleCommands.consoleMethods = [];
        ConsoleCommands.AddCommandProvider(null, typeof(Documented));
        var rule = new string('-', 89);

        // The order is by name regardless of case, as "about" is declared after "Zoom" and an
        // ordinal sort would put the capital first. A command without a description gets an empty
        // line, and the detail is left to the help on a single command.
        Assert.Equal(
            [new string('-', 23), "> about()", "> ", "", "> Zoom (Int32 by, Boolean now)", "> Zooms.", new string('-', 22), ""],
            ConsoleCommands.GetAllCommandHelps().Split(Environment.NewLine));
        Assert.Equal(
            [rule, "> Zoom (Int32 by, Boolean now)", "> Zooms.", "> In steps.", rule, ""],
            ConsoleCommands.GetCommandHelp("ZOOM").Split(Environment.NewLine));
        Assert.Equal("Command \"Pan\" not found.", ConsoleCommands.GetCommandHelp("Pan"));
    }

    private static class Documented
    {
        [Description("Zooms.")]
        [CmdDetail("In steps.")]
        public static int Zoom(int by, bool now) => now ? by : 0;

        public static string about() => "";
    }

    /// <summary>
    /// Mixes static, instance and private members on purpose, since the lines above call each kind.
    /// </summary>
    private sealed class Provider(string name)
    {
        public string Name => name;

        /// <summary>
        /// Add for numbers stands before Add for text, so "add 1 1" is a sum and not "11".
        /// </summary>
        public static int Add(int a, int b) => a + b;

        public static string Add(string a, string b) => a + b;

        public static int Sum(int[] values) => values.Sum();

        public static float Length(Vector2 vector) => vector.Length();

        public static string Plan(bool isOn, DayOfWeek day) => $"{isOn} {day}";

        public string Say(string text) => $"<{text}>";

        public string Say(string text, int times) => string.Concat(Enumerable.Repeat(Say(text), times));

        private static int Secret(int half) => 2 * half;
    }
}
