namespace Tavrin.Domain.Enums;

/// <summary>The kinds of question play; single bits, combined into sets.</summary>
[Flags]
public enum QuestionType
{
    QuadrupleQuestion = 1,
    MemoryMatrix = 2,
    MemoryMatch = 4,
    ThreeAddends = 8,
    Dissimilar = 16,
    Maximum = 32,
    Symmetry = 64,
    WordsTable = 128,
    MakingWords = 256,
    MemoryWheel = 512,
}
