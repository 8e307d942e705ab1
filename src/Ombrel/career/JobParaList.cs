/*
 * Wraps a list of company and job references, empty by default.
 */
namespace Ombrel;

public sealed class JobParaList
{
    public List<JobPara> JobParas = new();
}
