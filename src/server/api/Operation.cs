using System.Text;
using GraphQLParser;
using GraphQLParser.AST;
using GraphQLParser.Exceptions;
using Server.Rules;

namespace Server.Api;

/// <summary>A parsed request of the simple shape that the game sends, so that no request can ask for endless work.</summary>
sealed class Operation
{
    const int deepestNesting = 32;
    const int mostFields = 128;
    const int mostTokens = 4096;

    public Operation(string text, int mostRootFields)
    {
        try
        {
            text = EscapeControls(text);
            CheckTokens(text);
            document = Parser.Parse(text, new ParserOptions { Ignore = IgnoreOptions.Comments, MaxDepth = deepestNesting });
        }
        catch (GraphQLParserException error)
        {
            // The parser's own words quote the request, which may hold a secret.
            throw new BadRequest($"The request cannot be read at line {error.Location.Line}, column {error.Location.Column}.");
        }

        if (document.Definitions is not [GraphQLOperationDefinition { Operation: not OperationType.Subscription } definition])
            throw new BadRequest("A request holds one query or one mutation.");
        if (CountFields(definition.SelectionSet) > mostFields || definition.SelectionSet.Selections.Count > mostRootFields)
            throw new BadRequest("The request asks for too much at once.");

        writes = definition.Operation == OperationType.Mutation;
        rootFields = [.. definition.SelectionSet.Selections.Cast<GraphQLField>().Select(field => field.Name.StringValue)];
    }

    public GraphQLDocument document { get; }

    public bool writes { get; }

    public string[] rootFields { get; }

    // Validation takes seconds over a body full of faults, and every other request would wait for it.
    static void CheckTokens(string text)
    {
        var count = 0;
        for (var token = Lexer.Lex(text); token.Kind != TokenKind.EOF; token = Lexer.Lex(text, token.End))
        {
            if (token.Kind is TokenKind.DOLLAR or TokenKind.AT)
                throw new BadRequest("Variables and directives are not served.");
            if (++count > mostTokens)
                throw new BadRequest("The request asks for too much at once.");
        }
    }

    static int CountFields(GraphQLSelectionSet? set) => set?.Selections.Sum(CountWithChildren) ?? 0;

    static int CountWithChildren(ASTNode selection) => selection is GraphQLField field
        ? 1 + CountFields(field.SelectionSet)
        : throw new BadRequest("Fragments are not served.");

    // The game leaves rare control characters in its texts unescaped. A name with one must reach the rule that explains why not.
    static string EscapeControls(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var character in text)
        {
            if (character is < ' ' and not ('\t' or '\n' or '\r'))
                escaped.Append($"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }

        return escaped.ToString();
    }
}
