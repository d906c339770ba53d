import { spawn } from 'node:child_process';
import { once } from 'node:events';
import { mkdtempSync, rmSync } from 'node:fs';
import { tmpdir } from 'node:os';
import { join } from 'node:path';
import { Readable } from 'node:stream';
import { pipeline } from 'node:stream/promises';

const folder = mkdtempSync(join(tmpdir(), 'tellmoor-art-'));
process.on('exit', () => rmSync(folder, { recursive: true }));
let files = 0;

/** A fresh file name that is gone when the script ends. */
export const scratch = extension => join(folder, `${files++}.${extension}`);

/** Runs a program, feeds it the chunks of `input`, and answers what it wrote to its error stream. */
export async function run(program, args, input = []) {
  const child = spawn(program, args.flat().map(String), { stdio: ['pipe', 'ignore', 'pipe'] });
  let log = '';
  child.stderr.on('data', text => (log += text));
  const [[code]] = await Promise.all([once(child, 'close'), pipeline(Readable.from(input), child.stdin)]);
  if (code !== 0) throw new Error(`${program} failed:\n${log}`);
  return log;
}

/** The output carries no date or random serial number, so an unchanged source gives an unchanged file. */
export const ffmpeg = (args, output, input) =>
  run('ffmpeg', ['-y', '-hide_banner', '-nostats', ...args, '-threads', 2, '-fflags', '+bitexact', '-map_metadata', -1, output], input);
