// Voice messages. A voice is { en, pitch, ruPitch }: an English speaker, and the factors by which each language's speaker is raised.
import { writeFileSync } from 'node:fs';
import { run, scratch } from '../lib/ffmpeg.mjs';
import { encode, levelled } from './studio.mjs';

const festival = voice => (script, take) => run('text2wave', ['-eval', `(voice_${voice})`, '-o', take, script]);
const flite = voice => (script, take) => run('flite', ['-voice', voice, '-f', script, '-o', take]);

const speakers = { slt: festival('cmu_us_slt_arctic_hts'), rms: flite('rms'), awb: flite('awb'), ru: festival('msu_ru_nsh_clunits') };

/** The only Russian speaker is a man. A woman's voice needs the pitch raised much further than the resonances, so the two move apart. */
function repitched(factor) {
  const resonance = factor ** 0.35;
  return `rubberband=pitch=${factor / resonance}:formant=preserved,rubberband=pitch=${resonance}`;
}

export const speech = (voice, language, text) => async file => {
  const [speaker, pitch] = language === 'ru' ? ['ru', voice.ruPitch] : [voice.en, voice.pitch];
  const [script, take] = [scratch('txt'), scratch('wav')];
  writeFileSync(script, text);
  await speakers[speaker](script, take);
  const filters = ['aresample=44100', pitch !== 1 && repitched(pitch), 'highpass=90', 'acompressor', 'apad=pad_dur=0.2'];
  await encode(await levelled(take, filters.filter(Boolean).join()), file);
};
