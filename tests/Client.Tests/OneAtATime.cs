// The engine and the client's singletons are static, so no two tests may run at once.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
