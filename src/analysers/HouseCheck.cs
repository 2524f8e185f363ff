using Microsoft.CodeAnalysis.Diagnostics;

namespace Veltrana.Analysers;

/// <summary>A check of the house's rules: it reads only our own code, and starts afresh with each compilation.</summary>
public abstract class HouseCheck : DiagnosticAnalyzer
{
    public sealed override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(Start);
    }

    protected abstract void Start(CompilationStartAnalysisContext start);
}
