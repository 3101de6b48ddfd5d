/*
 * Tests two modules that bring native features to scripts: lpeg for patterns, and ffi for calling
 * C functions and handling raw memory. The constructor declares the C functions once for every
 * test, and the cases then call them or provoke an error. The calls go to the real C and maths
 * libraries, and the name libm.so.6 ties these cases to Linux with glibc.
 */
namespace Glimmerfall.Scripting.Tests;

public class NativeModuleTests : ScriptTest
{
    /// <summary>
    /// The declarations vary in form on purpose: comments, unnamed parameters, stars on either side
    /// of the space, an array as a parameter. absent is declared but exists in no library, so it
    /// fails when called and not when declared.
    /// </summary>
    public NativeModuleTests() => Lua.Run("""
        ffi = require 'ffi'
        ffi.cdef [[
            typedef unsigned long length; /* in bytes */
            struct file;
            length strlen(const char *text);
            char *getenv(const char *);
            char* strchr(const char* text, int wanted);
            void *memcpy(void *to, const void *from, size_t count);
            long long llabs(long long int);
            double frexp(double value, int exponent[1]); // of 2
            float powf(float, float);
            int fclose(struct file *);
            void absent(void);
        ]]
        """);

    [Fact]
    public void Lpeg_matches_and_its_errors_are_caught()
    {
        // The function runs for every number matched and adds 1 through C#, so '12,3' gives 13 and
        // 4.
        Lua.Run("lpeg = require 'lpeg'; number = lpeg.R'09'^1 / function(digits) return p:Add(tonumber(digits), 1) end");

        Assert.Equal("13 4", Show("return (number * ',' * number):match '12,3'"));
        // Both errors start in a C# call and must come back to pcall as ordinary failures. Only
        // the two flags are printed: the first call is cut to one value because another follows,
        // the second by its parentheses.
        Assert.Equal("false false", Show("return pcall(lpeg.P, p), (pcall(p.Add, number, 1, 2))"));
    }

    /// <summary>
    /// Some results by hand: 8 is 0.5 * 2^4, so frexp returns 0.5 and stores 4. 火 takes 3 bytes in
    /// UTF-8. Byte 66 is B, which turns abc into aBc, and the string ends at the first zero byte
    /// unless a length is given.
    /// </summary>
    [Theory]
    [InlineData("return ffi.C.strlen '火', ffi.C.llabs(-9007199254740993), ffi.C.getenv 'NO SUCH NAME'", "3 9007199254740993 nil")]
    [InlineData("local m, e = ffi.load 'libm.so.6', ffi.new 'int[1]'; return m.frexp(8, e), e[0], m.powf(2, 3)", "0.5 4 8.0")]
    [InlineData("local b = ffi.new('uint8_t[?]', 8); ffi.C.memcpy(b, 'abc', 3); b[1] = 66; return ffi.string(b), #ffi.string(b, 8)", "aBc 8")]
    [InlineData("local b = ffi.new('char[8]', 'a=bc'); return ffi.string(ffi.C.strchr(b, 61)), ffi.string(ffi.C.strchr(b, 98), 1)", "=bc b")]
    [InlineData("local b = ffi.new('double[3]', { 1, 2 }); return b[1], b[2], ffi.sizeof(b), ffi.sizeof 'short'", "2.0 0.0 24 2")]
    public void Ffi_calls_functions_and_fills_buffers(string chunk, string expected) => Assert.Equal(expected, Show(chunk));

    /// <summary>
    /// Sizes and indexes are checked before memory is touched: index 2 of int[2], three characters
    /// for char[2] and 3 bytes out of 2 each give an error instead of a stray read or write.
    /// </summary>
    [Theory]
    [InlineData("ffi.cdef 'int printf(const char *, ...);'", "not supported")]
    [InlineData("ffi.cdef 'struct point { int x; };'", "not supported")]
    [InlineData("ffi.cdef 'struct file byValue(void);'", "not supported")]
    [InlineData("ffi.cdef 'void wide(long double);'", "not supported")]
    [InlineData("ffi.metatype()", "ffi.metatype is not supported")]
    [InlineData("ffi.C.puts 'x'", "has not been declared")]
    [InlineData("ffi.C.absent()", "has no function 'absent'")]
    [InlineData("ffi.load 'no such library'", "cannot be loaded")]
    [InlineData("ffi.C.memcpy('constant', 'x', 1)", "memcpy: argument #1: expected a pointer")]
    [InlineData("ffi.load('libm.so.6').frexp(1, ffi.new 'char[1]')", "argument #2: expected a pointer")]
    [InlineData("ffi.new('int[2]')[2] = 0", "out of range")]
    [InlineData("ffi.new('char[2]', 'abc')", "do not fit")]
    [InlineData("ffi.new('int[?]', -1)", "cannot have -1")]
    [InlineData("ffi.string(ffi.new 'char[2]', 3)", "only 2 bytes")]
    public void What_ffi_lacks_or_would_get_wrong_is_an_error(string chunk, string mention) =>
        Assert.Contains(mention, ErrorOf(chunk), StringComparison.Ordinal);
}
