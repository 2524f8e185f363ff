using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Veltrana.Analysers;

/// <summary>
/// The operations of every member of a compilation, gathered as it is analysed, for a check that follows a value from
/// one member into another at its end.
/// </summary>
sealed class Bodies
{
    readonly ConcurrentDictionary<ISymbol, ImmutableArray<IOperation>> blocks = new(SymbolEqualityComparer.Default);

    public void Add(OperationBlockAnalysisContext context) =>
        blocks.AddOrUpdate(context.OwningSymbol.OriginalDefinition, context.OperationBlocks, (_, earlier) =>
            earlier.AddRange(context.OperationBlocks)
        );

    public IEnumerable<(ISymbol Owner, ImmutableArray<IOperation> Blocks)> All =>
        blocks
            .Select(pair => (pair.Key, pair.Value))
            .OrderBy(pair => pair.Key.Locations.FirstOrDefault()?.SourceSpan.Start ?? 0);

    public IReadOnlyList<IOperation> Of(ISymbol symbol) =>
        blocks.TryGetValue(symbol.OriginalDefinition, out var found) ? found : [];
}
