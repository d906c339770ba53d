// Reads one ink source: numbers its lines, notes what each of them refers to, and compiles it.
import { Compiler, CompilerOptions } from 'inkjs/full';

// Declarations, logic, knots, diverts and the edges of conditional blocks are never shown to the player.
const silent = /^(VAR |CONST |LIST |TODO|~|=|->|<-|\}|\{[^}]*$|$)/;
const conditionBranch = /^-[^#]*:$/;
// What may stand before the text: gathers, choice marks, a label, and a choice's conditions.
const weave = /^(?:-(?!>)\s*)*(?:\(\w+\)\s*)?(?<choice>(?:[*+]\s*)+(?:\(\w+\)\s*)?(?:\{[^:|}]*\}\s*)*)?/;
const divert = /\s*->\s*[\w.]+$/;
const bracketed = /^\[(.*)\]$/;

function parse(sourceLine) {
  const code = sourceLine.replace(/(^|\s)\/\/.*/, '').trim();
  const { 0: prefix, groups } = weave.exec(code);
  const rest = code.slice(prefix.length);
  if (silent.test(rest) || conditionBranch.test(code)) return null;

  const suffix = divert.exec(rest)?.[0] ?? '';
  const shown = rest.slice(0, rest.length - suffix.length);
  const inner = groups.choice && bracketed.exec(shown)?.[1];
  const [text, ...tags] = (inner || shown).split('#').map(part => part.trim());
  return {
    text,
    tags: new Map(tags.map(tag => tag.split(':', 2))),
    isChoice: Boolean(groups.choice),
    numbered: number => prefix + (inner ? `[${inner} #line:${number}]` : `${shown} #line:${number}`) + suffix,
  };
}

/** Returns the compiled JSON and the shown lines, each with its `number`, `text`, `tags` and `isChoice`. */
export function compile(source) {
  const lines = [];
  const numbered = source.split(/\r?\n/).map(sourceLine => {
    const line = parse(sourceLine);
    if (!line) return sourceLine;
    line.number = lines.push(line);
    return line.numbered(line.number);
  });

  // A warning is a loose end or a dead branch, which a player would meet as a stuck chat.
  const faults = [];
  const compiler = new Compiler(numbered.join('\n'), new CompilerOptions(null, [], false, message => faults.push(message)));
  let story;
  try {
    story = compiler.Compile();
  } catch (error) {
    if (faults.length === 0) throw error;
  }
  if (faults.length > 0) throw new Error(faults.join('\n  '));
  return { json: story.ToJson(), lines };
}
