/*
 * Computes a formula while reading it, without building a tree. Evaluate checks the text, then
 * ParseAll descends from ParseSum through ParseRemainder, ParseProduct and ParseUnary to
 * ParsePrimary, which returns to ParseSum for a parenthesis. Loops on the three binary levels fold
 * operands from left to right through Apply, which picks integer, decimal or double arithmetic
 * from the operands' kinds. ToInt32 then rounds the result and checks its range. A parser holds
 * the position and depth of one text, so every call makes a new one.
 */
using System.Globalization;

namespace Zavrin.Common;

/// <summary>A score formula the evaluator refused: bad syntax, a name, a division by zero, too long, too deep or out of range.</summary>
public sealed class ScoreFormulaException(string message) : Exception(message);

/// <summary>
/// Evaluates the arithmetic of score formulas sent by the server, and nothing else: numbers, unary
/// + and -, *, /, %, binary + and -, and parentheses. There are no names, functions or other
/// operators, and the text length and nesting depth are bounded, so a formula can only ever
/// compute a number.
/// </summary>
public static class ScoreFormula
{
    /// <summary>
    /// Counts characters, spaces included; a text of exactly 256 passes. It also keeps a plain run
    /// of digits far below the largest double.
    /// </summary>
    public const int MaxLength = 256;
    /// <summary>
    /// Open parentheses and unary signs share this count, so -(1) uses two levels.
    /// </summary>
    public const int MaxDepth = 32;

    /// <summary>The formula's value as a 32-bit integer; fractions round to the nearest, halves to even.</summary>
    public static int Evaluate(string expression)
    {
        ArgumentNullException.ThrowIfNull(expression);
        if (string.IsNullOrWhiteSpace(expression))
            throw new ScoreFormulaException("The formula is empty.");
        if (expression.Length > MaxLength)
            throw new ScoreFormulaException($"The formula is longer than {MaxLength} characters.");
        var parser = new Parser(expression);
        var value = parser.ParseAll();
        return ToInt32(value);
    }

    /// <summary>
    /// A whole Int is known to fit, so its cast needs no check. Rounding comes before the range
    /// test: 2147483647.4 is accepted as 2147483647. Halves go to the even neighbour, so 2.5 gives
    /// 2 and 3.5 gives 4.
    /// </summary>
    private static int ToInt32(Number value)
    {
        try
        {
            return value.Kind switch
            {
                Kind.Int => (int)value.Integer,
                Kind.Long => checked((int)value.Integer),
                Kind.Decimal => decimal.ToInt32(Math.Round(value.Decimal, MidpointRounding.ToEven)),
                _ => ToInt32(Math.Round(value.Double, MidpointRounding.ToEven)),
            };
        }
        catch (OverflowException)
        {
            throw new ScoreFormulaException("The formula's value is outside the 32-bit range.");
        }
    }

    private static int ToInt32(double rounded)
    {
        // Casting a NaN or an oversized double raises no exception by itself, so this throws one
        // for the caller's catch to translate.
        if (double.IsNaN(rounded) || rounded < int.MinValue || rounded > int.MaxValue)
            throw new OverflowException();
        return (int)rounded;
    }

    /// <summary>
    /// The order matters: Apply takes the larger of two kinds as the kind of the calculation, so a
    /// wider kind must come later.
    /// </summary>
    private enum Kind
    {
        Int,
        Long,
        Decimal,
        Double,
    }

    /// <summary>
    /// Kind says which of the three values counts; the others are left at 0.
    /// </summary>
    private readonly record struct Number(Kind Kind, long Integer, decimal Decimal, double Double)
    {
        public static Number Of(long value) => value is >= int.MinValue and <= int.MaxValue ? new(Kind.Int, value, 0, 0) : new(Kind.Long, value, 0, 0);

        /// <summary>
        /// Keeps the Long kind even for a small value, so a calculation that has become 64-bit does
        /// not fall back to the 32-bit limit.
        /// </summary>
        public static Number OfLong(long value) => new(Kind.Long, value, 0, 0);

        public static Number Of(decimal value) => new(Kind.Decimal, 0, value, 0);

        public static Number Of(double value) => new(Kind.Double, 0, 0, value);

        /// <summary>
        /// Valid for integers and decimals; Apply does not use it once an operand is a double.
        /// </summary>
        public decimal AsDecimal => Kind == Kind.Decimal ? Decimal : Integer;

        public double AsDouble => Kind switch
        {
            Kind.Double => Double,
            Kind.Decimal => (double)Decimal,
            _ => Integer,
        };
    }

    private sealed class Parser(string text)
    {
        private int _position;
        private int _depth;

        public Number ParseAll()
        {
            var value = ParseSum();
            SkipSpace();
            // Catches text left after a complete formula, such as the second number in "1 2".
            if (_position < text.Length)
                throw Error($"unexpected '{text[_position]}'");
            return value;
        }

        private Number ParseSum()
        {
            var left = ParseRemainder();
            while (TryTake('+', '-', out var op))
                left = Apply(op, left, ParseRemainder());
            return left;
        }

        /// <summary>
        /// The remainder has a level of its own, looser than * and / but tighter than + and -. So 7
        /// % 2 * 3 is 7 % 6, which is 1, and not 3 as in C#.
        /// </summary>
        private Number ParseRemainder()
        {
            var left = ParseProduct();
            while (TryTake('%', '%', out _))
                left = Apply('%', left, ParseProduct());
            return left;
        }

        private Number ParseProduct()
        {
            var left = ParseUnary();
            while (TryTake('*', '/', out var op))
                left = Apply(op, left, ParseUnary());
            return left;
        }

        /// <summary>
        /// A sign binds tighter than any binary operator and may be repeated or follow one, as in 2
        /// * -3. Each sign recurses, so it is counted against the depth limit.
        /// </summary>
        private Number ParseUnary()
        {
            if (!TryTake('-', '+', out var sign))
                return ParsePrimary();
            Enter();
            var operand = ParseUnary();
            _depth--;
            return sign == '+' ? operand : Negate(operand);
        }

        private Number ParsePrimary()
        {
            SkipSpace();
            if (_position >= text.Length)
                throw Error("the formula ends where a number was expected");
            var c = text[_position];
            if (c == '(')
            {
                _position++;
                Enter();
                var inner = ParseSum();
                _depth--;
                if (!TryTake(')', ')', out _))
                    throw Error("a ')' is missing");
                return inner;
            }
            if (char.IsAsciiDigit(c))
                return ParseNumber();
            throw Error(char.IsLetter(c) || c == '_' ? "names are not allowed" : $"unexpected '{c}'");
        }

        /// <summary>
        /// The spelling decides the kind: 1000 is an Int, 1000.0 a Decimal and 1e3 a Double. Digits
        /// are required on both sides of a point, so 5. and .5 are refused. Signs are left to
        /// ParseUnary.
        /// </summary>
        private Number ParseNumber()
        {
            var start = _position;
            SkipDigits();
            var hasPoint = false;
            var hasExponent = false;
            if (_position < text.Length && text[_position] == '.')
            {
                hasPoint = true;
                _position++;
                if (!SkipDigits())
                    throw Error("digits must follow the decimal point");
            }
            if (_position < text.Length && text[_position] is 'e' or 'E')
            {
                hasExponent = true;
                _position++;
                if (_position < text.Length && text[_position] is '+' or '-')
                    _position++;
                if (!SkipDigits())
                    throw Error("digits must follow the exponent");
            }
            var token = text[start.._position];
            if (hasExponent)
                return Number.Of(double.Parse(token, NumberStyles.Float, CultureInfo.InvariantCulture));
            if (hasPoint)
            {
                return decimal.TryParse(token, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var d)
                    ? Number.Of(d)
                    : throw Error("the number is too large");
            }
            if (long.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var integer))
                return Number.Of(integer);
            // Digits alone reach this line when the number exceeds 64 bits; it goes on as a
            // double, with a double's precision.
            return Number.Of(double.Parse(token, NumberStyles.None, CultureInfo.InvariantCulture));
        }

        private bool SkipDigits()
        {
            var start = _position;
            while (_position < text.Length && char.IsAsciiDigit(text[_position]))
                _position++;
            return _position > start;
        }

        /// <summary>
        /// Callers lower the depth again after the nested part. An error skips that, which does no
        /// harm as the parser is then abandoned.
        /// </summary>
        private void Enter()
        {
            if (++_depth > MaxDepth)
                throw Error($"the formula nests deeper than {MaxDepth} levels");
        }

        /// <summary>
        /// Skips spaces, then takes the next character if it is one of the two; a level with a
        /// single symbol passes it twice.
        /// </summary>
        private bool TryTake(char first, char second, out char taken)
        {
            SkipSpace();
            taken = default;
            if (_position >= text.Length || (text[_position] != first && text[_position] != second))
                return false;
            taken = text[_position++];
            return true;
        }

        private void SkipSpace()
        {
            while (_position < text.Length && char.IsWhiteSpace(text[_position]))
                _position++;
        }

        private ScoreFormulaException Error(string reason) => new($"Invalid formula at {_position}: {reason}.");

        private Number Negate(Number value)
        {
            try
            {
                return value.Kind switch
                {
                    Kind.Int => Number.Of(-value.Integer),
                    Kind.Long => Number.OfLong(checked(-value.Integer)),
                    Kind.Decimal => Number.Of(-value.Decimal),
                    _ => Number.Of(-value.Double),
                };
            }
            catch (OverflowException)
            {
                throw Error("the value is out of range");
            }
        }

        private Number Apply(char op, Number left, Number right)
        {
            var kind = (Kind)Math.Max((int)left.Kind, (int)right.Kind);
            // Whole numbers divide as doubles, so 5 / 2 is 2.5 and no fraction is lost midway; 5 /
            // 2 * 2 gives 5.
            if (op == '/' && kind <= Kind.Long)
                kind = Kind.Double;
            try
            {
                return kind switch
                {
                    Kind.Int or Kind.Long => Integers(op, left.Integer, right.Integer, kind),
                    Kind.Decimal => Number.Of(Decimals(op, left.AsDecimal, right.AsDecimal)),
                    _ => Number.Of(Doubles(op, left.AsDouble, right.AsDouble)),
                };
            }
            catch (OverflowException)
            {
                throw Error("the value is out of range");
            }
            catch (DivideByZeroException)
            {
                throw Error("division by zero");
            }
        }

        private static Number Integers(char op, long a, long b, Kind kind)
        {
            var result = op switch
            {
                '+' => checked(a + b),
                '-' => checked(a - b),
                '*' => checked(a * b),
                _ => b == 0 ? throw new DivideByZeroException() : a % b,
            };
            // Two Ints must give a 32-bit result: 2147483647 + 1 is refused, while 2147483648 + 1
            // is computed, because its first operand is a Long.
            if (kind == Kind.Int && result is < int.MinValue or > int.MaxValue)
                throw new OverflowException();
            return kind == Kind.Int ? Number.Of(result) : Number.OfLong(result);
        }

        /// <summary>
        /// Decimal operators throw on overflow and on a zero divisor by themselves, and Apply
        /// translates both.
        /// </summary>
        private static decimal Decimals(char op, decimal a, decimal b) => op switch
        {
            '+' => a + b,
            '-' => a - b,
            '*' => a * b,
            '/' => a / b,
            _ => a % b,
        };

        private static double Doubles(char op, double a, double b)
        {
            // The pattern covers both operators before the zero test applies. Doubles do not throw
            // on a zero divisor, so without this the infinity or NaN would be reported below as
            // out of range.
            if (op is '/' or '%' && b == 0)
                throw new DivideByZeroException();
            var result = op switch
            {
                '+' => a + b,
                '-' => a - b,
                '*' => a * b,
                '/' => a / b,
                _ => a % b,
            };
            return double.IsFinite(result) ? result : throw new OverflowException();
        }
    }
}
