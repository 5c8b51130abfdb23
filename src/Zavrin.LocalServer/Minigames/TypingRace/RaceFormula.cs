/*
 * Works a formula out by recursive descent, straight to a double with no tree in between: Sum
 * calls Product, Product calls Unary, and Unary calls Sum again inside a parenthesis, so the call
 * order sets the precedence. Each Evaluate call makes its own instance, because the methods share
 * the cursor _at, which only moves forward. TypingRaceScoring fills in the placeholders beforehand
 * and turns the exceptions thrown here into zero points.
 */
using System.Globalization;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>
/// The arithmetic of the seed's score formulas once their numbers are filled in: numbers, + - * / %, unary signs and
/// parentheses, nothing else; division is exact. A text that is anything more fails with <see cref="FormatException"/>.
/// </summary>
internal sealed class RaceFormula
{
    private const int MaxLength = 256;
    private readonly string _text;
    private int _at;

    private RaceFormula(string text) => _text = text;

    public static double Evaluate(string text)
    {
        if (text.Length > MaxLength)
            throw new FormatException("The formula is too long.");
        var parser = new RaceFormula(text);
        var value = parser.Sum(0);
        parser.Skip();
        // Sum stops at the first character it cannot use, so the ")" left over in "1)" is caught
        // only here.
        if (parser._at != text.Length)
            throw new FormatException($"Unexpected '{text[parser._at]}' at {parser._at}.");
        return value;
    }

    private double Sum(int depth)
    {
        var value = Product(depth);
        // Folding in a loop groups from the left: 10-4-3 is (10-4)-3 = 3.
        while (Take('+', '-') is { } op)
            value = op == '+' ? value + Product(depth) : value - Product(depth);
        return value;
    }

    private double Product(int depth)
    {
        var value = Unary(depth);
        while (Take('*', '/', '%') is { } op)
        {
            var right = Unary(depth);
            // Doubles divided by zero give infinity or NaN without an exception, hence the
            // explicit throw.
            if (op != '*' && right == 0)
                throw new DivideByZeroException();
            value = op switch { '*' => value * right, '/' => value / right, _ => value % right };
        }
        return value;
    }

    private double Unary(int depth)
    {
        // Each sign or parenthesis adds a level, so this bounds the recursion.
        if (depth > 32)
            throw new FormatException("The formula is nested too deep.");
        if (Take('-') is not null)
            return -Unary(depth + 1);
        if (Take('+') is not null)
            return Unary(depth + 1);
        if (Take('(') is not null)
        {
            var inner = Sum(depth + 1);
            if (Take(')') is null)
                throw new FormatException("A parenthesis is not closed.");
            return inner;
        }
        Skip();
        var start = _at;
        while (_at < _text.Length && (char.IsAsciiDigit(_text[_at]) || _text[_at] == '.'))
            _at++;
        // The scan lets several points through; parsing then rejects "1.2.3".
        return start < _at && double.TryParse(_text.AsSpan(start, _at - start), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"A number was expected at {start}.");
    }

    private char? Take(params char[] choices)
    {
        Skip();
        if (_at < _text.Length && choices.Contains(_text[_at]))
            return _text[_at++];
        return null;
    }

    private void Skip()
    {
        while (_at < _text.Length && char.IsWhiteSpace(_text[_at]))
            _at++;
    }
}
