/*
 * Checks that named types, methods, properties, fields and events declared in source begin with a
 * capital letter, apart from names that an additional file lists. When a compilation starts,
 * Initialize reads the list into one set and creates a second for the listed names that turn up.
 * Check then runs for each symbol, possibly on several threads, and either records a listed name
 * as seen or reports the symbol. The compilation-end action runs after those checks and reports
 * the listed names that were not seen.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tarkel.Analyzers;

/// <summary>
/// Members and types are PascalCase. The lower camel case names the game's design gives some
/// members (handleCards, myCardsList) are listed, one "Type.member" a line, in an additional
/// file named LowerCamelNames.txt; any other name that does not begin with a capital letter is
/// an error, and so is a listed name that no longer names anything.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NamingAnalyzer : DiagnosticAnalyzer
{
    public const string ListName = "LowerCamelNames.txt";

    public static readonly DiagnosticDescriptor NotPascalCase = new(
        "TK0001",
        "Names are PascalCase",
        "'{0}' does not begin with a capital letter; only the design's own names listed in " + ListName + " may",
        "Naming",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor ListedNameGone = new(
        "TK0002",
        "Listed names name something",
        "'{0}' is listed in " + ListName + " but names nothing; take it off the list",
        "Naming",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(NotPascalCase, ListedNameGone);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        // Both sets are created inside this action, so each compilation starts with its own and
        // nothing seen in one carries over to the next.
        context.RegisterCompilationStartAction(start =>
        {
            var list = start.Options.AdditionalFiles.FirstOrDefault(file => Path.GetFileName(file.Path) == ListName);
            var listed = new HashSet<string>(StringComparer.Ordinal);
            if (list?.GetText(start.CancellationToken) is { } text)
            {
                foreach (var line in text.Lines)
                {
                    var name = line.ToString().Trim();
                    // Blank lines and lines starting with # are skipped, so the list can hold
                    // comments; the rest of a line, trimmed, is one name and is compared
                    // case-sensitively.
                    if (name.Length > 0 && !name.StartsWith("#", StringComparison.Ordinal))
                    {
                        listed.Add(name);
                    }
                }
            }
            // Concurrent calls of Check add to this set, so both they and the end action lock it.
            // The listed set is only read once it is filled and is used without a lock.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            start.RegisterSymbolAction(
                symbol => Check(symbol, listed, seen),
                SymbolKind.NamedType, SymbolKind.Method, SymbolKind.Property, SymbolKind.Field, SymbolKind.Event);
            start.RegisterCompilationEndAction(end =>
            {
                if (list is null)
                {
                    return;
                }
                lock (seen)
                {
                    foreach (var name in listed.Where(name => !seen.Contains(name)))
                    {
                        end.ReportDiagnostic(Diagnostic.Create(ListedNameGone, Location.None, name));
                    }
                }
            });
        });
    }

    private static void Check(SymbolAnalysisContext context, HashSet<string> listed, HashSet<string> seen)
    {
        var symbol = context.Symbol;
        if (!Checked(symbol) || symbol.Name.Length == 0 || char.IsUpper(symbol.Name[0]))
        {
            return;
        }
        // Only the directly containing type goes into the name, without its namespace: field cards
        // of type Hand becomes "Hand.cards". Overloads, and members of like-named types in
        // different namespaces, therefore share one entry.
        var name = symbol.ContainingType is { } type ? type.Name + "." + symbol.Name : symbol.Name;
        if (listed.Contains(name))
        {
            lock (seen)
            {
                seen.Add(name);
            }
            return;
        }
        context.ReportDiagnostic(Diagnostic.Create(NotPascalCase, symbol.Locations.FirstOrDefault(), name));
    }

    /// <summary>Named in source by us: not made by the compiler, not a private field (those are _camel), not an override or an interface's member.</summary>
    private static bool Checked(ISymbol symbol)
    {
        // An override has to repeat the name of its base member, so only the base declaration is
        // checked.
        if (symbol.IsImplicitlyDeclared || symbol.IsOverride || !symbol.Locations.Any(location => location.IsInSource))
        {
            return false;
        }
        switch (symbol)
        {
            case IFieldSymbol field:
                return field.DeclaredAccessibility != Accessibility.Private && field.AssociatedSymbol is null;
            case IMethodSymbol method:
                // Ordinary leaves out constructors, accessors and operators, whose metadata names,
                // such as .ctor or get_Count, would otherwise be reported.
                return method.MethodKind == MethodKind.Ordinary && method.ExplicitInterfaceImplementations.IsEmpty;
            case IPropertySymbol property:
                return !property.IsIndexer && property.ExplicitInterfaceImplementations.IsEmpty;
            default:
                return true;
        }
    }
}
