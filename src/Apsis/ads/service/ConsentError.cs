/*
 * Pairs a failure's code with its text; callers get null on success.
 */
namespace Apsis;

public sealed record ConsentError(int Code, string Message);
