// Plays the English voice messages to a speech recogniser and prints how many of their words it heard, line by line and for
// each speaker: `node tools/art/listen.mjs [pattern]`. A line that a recogniser follows is one that a listener follows too.
import { execFileSync } from 'node:child_process';
import { need } from './lib/debian.mjs';
import { fileOf } from './lib/content.mjs';
import { ffmpeg, scratch } from './lib/ffmpeg.mjs';
import * as cast from './stories/index.mjs';

need('pocketsphinx', 'pocketsphinx-en-us', 'ffmpeg');

/** Spelling that the recogniser's dictionary writes otherwise is not a word misheard. */
const words = text =>
  text
    .toLowerCase()
    .replace(/\balright\b/g, 'all right')
    .replace(/\bsouthwest\b/g, 'south west')
    .replace(/[^a-z']+/g, ' ')
    .split(' ')
    .filter(Boolean);

/** The share of the said words that came through: one less the edits (substituted, dropped, added words) per said word. */
export function accuracy(said, heard) {
  const [a, b] = [words(said), words(heard)];
  let row = b.map((_, j) => j + 1);
  a.forEach((word, i) => {
    const next = [];
    b.forEach((other, j) =>
      next.push(Math.min(row[j] + 1, (next[j - 1] ?? i + 1) + 1, (j === 0 ? i : row[j - 1]) + (word === other ? 0 : 1))),
    );
    row = next;
  });
  return 1 - (b.length ? row[b.length - 1] : a.length) / a.length;
}

/** The recogniser's answer turns on small things, such as the level, so each message is heard at a few levels. */
const LEVELS = [3, 0, -4, -8];

async function hear(file, level) {
  const wave = scratch('wav');
  await ffmpeg(['-i', file, '-af', `volume=${level}dB`, '-ar', 16000, '-ac', 1], wave);
  return execFileSync('pocketsphinx_continuous', ['-infile', wave, '-logfn', '/dev/null'], { encoding: 'utf8' }).replace(/\s+/g, ' ').trim();
}

const pattern = new RegExp(process.argv[2] ?? '');
const bySpeaker = new Map();
for (const [id, { voice, messages = {} }] of Object.entries(cast)) {
  for (const [name, { en }] of Object.entries(messages)) {
    const key = `stories/${id}/voice/${name}.en.ogg`;
    if (!pattern.test(key)) continue;
    const takes = [];
    for (const level of LEVELS) takes.push(await hear(fileOf(key), level));
    const share = takes.reduce((sum, heard) => sum + accuracy(en, heard), 0) / takes.length;
    const speaker = `${id} (${voice.en})`;
    bySpeaker.set(speaker, [...(bySpeaker.get(speaker) ?? []), [share, words(en).length]]);
    console.log(`${key}: ${Math.round(share * 100)}%\n  said:  ${en}`);
    for (const heard of new Set(takes)) console.log(`  heard: ${heard}`);
  }
}
if (bySpeaker.size === 0) throw new Error(`No English voice message matches ${pattern}.`);
console.log('\nWords heard, for each voice:');
for (const [speaker, lines] of bySpeaker) {
  const total = lines.reduce((sum, [, count]) => sum + count, 0);
  const heard = lines.reduce((sum, [share, count]) => sum + share * count, 0);
  console.log(`  ${speaker.padEnd(14)} ${Math.round((heard / total) * 100)}%`);
}
